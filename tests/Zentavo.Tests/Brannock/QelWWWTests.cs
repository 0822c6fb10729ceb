/*
 * Checks how QelWWW posts a form and hands back either the reply's text or null with a WebFailure
 * that says why. Post sends a fixed form and records each outcome in m_replies and m_failures, and
 * AwaitOnlyReply steps the run until the reply is there and makes sure that no second one follows.
 * LoopbackServers play the other side: they answer, stay silent, redirect or send slowly. The one
 * exception is a path without a host, which goes to the local Responder.
 */
using System.Text.Json.Nodes;

namespace Zentavo.Tests;

public sealed class QelWWWTests : BareRun
{
    /// <summary>
    /// Filled together with m_failures, so equal positions belong to the same request.
    /// </summary>
    readonly List<string?> m_replies = [];
    readonly List<WebFailure?> m_failures = [];

    [Fact]
    public void TheFormArrivesInOrderAndTheReplyComesBackAsText()
    {
        using var server = new LoopbackServer("저장됨"u8.ToArray());
        Post($"{server.Address}/save");

        Assert.Equal("저장됨", AwaitOnlyReply());
        // The fields keep the order in which they were added, z before a, and the reserved
        // characters of "a+b=&" are percent-encoded.
        Assert.Equal(["POST /save z=a%2Bb%3D%26&a=1"], server.Requests);
    }

    [Theory]
    [InlineData("error status", WebFailureKind.Refused, "500 -")]
    [InlineData("refused", WebFailureKind.Unreachable, "")]
    [InlineData("silence", WebFailureKind.TimedOut, "")]
    [InlineData("not text", WebFailureKind.NotText, "")]
    [InlineData("malformed", WebFailureKind.Unreachable, "not a web address")]
    [InlineData("not the web", WebFailureKind.Unreachable, "not a web address")]
    [InlineData("no responder", WebFailureKind.Unreachable, "not a web address")]
    public void EveryFailureGivesNullOnceAndSaysWhy(string failure, WebFailureKind kind, string detail)
    {
        // In the third case 0xC3 opens a two-byte UTF-8 character, but 0x28 cannot continue it, so
        // the body is not valid text. It is sent with status 200 below, as an error status would
        // be reported before the text is looked at.
        byte[]? body = failure switch { "silence" => null, "not text" => [0x7B, 0xC3, 0x28, 0x7D], _ => "an error page"u8.ToArray() };
        using var server = new LoopbackServer(body, status: failure == "not text" ? 200 : 500);
        // Once the server is gone nothing listens at its address, so the connection is refused.
        if (failure == "refused")
            server.Dispose();
        // The other cases never reach a server: an address that cannot be parsed, a file that
        // exists under another scheme, and a bare path while no Responder is set.
        string url = failure switch
        {
            "malformed" => "http://[",
            "not the web" => $"file://{Folder.PathOf(PreferenceStore.FileName)}",
            "no responder" => "/save",
            _ => server.Address,
        };

        Post(url, timeout: failure == "silence" ? 0.3f : 60);

        Assert.Null(AwaitOnlyReply());
        WebFailure why = Assert.Single(m_failures)!;
        Assert.Equal(kind, why.Kind);
        Assert.Contains(detail, why.Detail);
        if (url == server.Address)
            Assert.Equal(server.Address["http://".Length..], why.Host);
    }

    /// <summary>A reply that sends the request elsewhere is not followed, to another host nor to the same one.</summary>
    [Theory]
    [InlineData(307, true)]
    [InlineData(302, true)]
    [InlineData(308, false)]
    public void ARedirectIsNotFollowed(int status, bool isElsewhere)
    {
        using var elsewhere = new LoopbackServer("taken"u8.ToArray());
        using var server = LoopbackServer.Redirecting(isElsewhere ? $"{elsewhere.Address}/save" : "/other", status);
        Post($"{server.Address}/save");

        Assert.Null(AwaitOnlyReply());
        Assert.Empty(elsewhere.Requests);
        Assert.Single(server.Requests);
        // Leaves the host with its port, which is what tells the two local servers apart.
        string host(LoopbackServer listener) => listener.Address["http://".Length..];
        Assert.Equal(new WebFailure(WebFailureKind.Redirected, host(server), host(isElsewhere ? elsewhere : server)), m_failures.Single());
    }

    /// <summary>
    /// A reply of exactly LongestReply is taken, and one byte more is refused, whether the length
    /// is declared or only shows while reading. In the last row 2000 bytes arrive as 200 pieces
    /// with a pause between them. Data keeps coming, yet the request times out, so the limit covers
    /// the whole reply and not each wait.
    /// </summary>
    [Theory]
    [InlineData(QelWWW.LongestReply, true, 0, null)]
    [InlineData(QelWWW.LongestReply + 1, true, 0, WebFailureKind.TooLarge)]
    [InlineData(QelWWW.LongestReply + 1, false, 0, WebFailureKind.TooLarge)]
    [InlineData(2000, true, 20, WebFailureKind.TimedOut)]
    public void AReplyIsTakenOnlyWithinItsLengthAndTime(int length, bool isDeclared, int pause, WebFailureKind? failure)
    {
        using var server = LoopbackServer.Sending(length, isDeclared, piece: pause > 0 ? 10 : 1 << 16, pause);
        Post(server.Address, timeout: pause > 0 ? 1 : 20);

        Assert.Equal(failure is null ? length : null, AwaitOnlyReply()?.Length);
        Assert.Equal(failure, m_failures.Single()?.Kind);
    }

    [Fact]
    public void OfflineTheAnswerIsImmediateButTheLocalResponderStillWorks()
    {
        Device.IsOnline = false;
        QelWWW.Instance.Responder = (path, form, answer) => answer($"{path} {form["z"]}");

        // This request is posted first but answered a frame later, while the web address fails
        // within the call itself. That is why null comes first in the list.
        Post("/save");
        Post("http://levels.example.com/save");
        Assert.Equal([null], m_replies);

        Step();
        Assert.Equal([null, "/save a+b=&"], m_replies);
    }

    void Post(string url, float timeout = 60)
    {
        int thread = Environment.CurrentManagedThreadId;
        QelWWW.Instance.Post(url, new JsonObject { ["z"] = "a+b=&", ["a"] = 1 }, (reply, failure) =>
        {
            // The callback must run on the thread that posted, so game code can touch its objects
            // there without locks.
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            m_replies.Add(reply);
            m_failures.Add(failure);
        }, timeout);
    }

    string? AwaitOnlyReply()
    {
        // Even a failure known at once, such as a malformed address, must not call back from
        // within Post.
        Assert.Empty(m_replies);
        LoopbackServer.StepUntil(() => m_replies.Count > 0);
        // Thirty more frames would bring out a second callback for the same request.
        Step(30);
        return Assert.Single(m_replies);
    }
}
