using System.Text.Json.Nodes;

namespace Zentavo.Tests;

public sealed class QelWWWTests : BareRun
{
    readonly List<string?> m_replies = [];

    [Fact]
    public void TheFormArrivesInOrderAndTheReplyComesBackAsText()
    {
        using var server = new LoopbackServer("저장됨"u8.ToArray());
        Post($"{server.Address}/save");

        Assert.Equal("저장됨", AwaitOnlyReply());
        Assert.Equal(["POST /save z=a%2Bb%3D%26&a=1"], server.Requests);
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("refused")]
    [InlineData("silence")]
    [InlineData("malformed")]
    [InlineData("not the web")]
    [InlineData("no responder")]
    public void EveryFailureGivesNullOnce(string failure)
    {
        using var server = new LoopbackServer(failure == "silence" ? null : "an error page"u8.ToArray(), status: 500);
        if (failure == "refused")
            server.Dispose();
        string url = failure switch
        {
            "malformed" => "http://[",
            "not the web" => $"file://{Folder.PathOf(PreferenceStore.FileName)}",
            "no responder" => "/save",
            _ => server.Address,
        };

        Post(url, timeout: failure == "silence" ? 0.3f : 60);

        Assert.Null(AwaitOnlyReply());
    }

    [Theory]
    [InlineData(QelWWW.LongestReply, true, 0, true)]
    [InlineData(QelWWW.LongestReply + 1, true, 0, false)]
    [InlineData(QelWWW.LongestReply + 1, false, 0, false)]
    [InlineData(2000, true, 20, false)]
    public void AReplyIsTakenOnlyWithinItsLengthAndTime(int length, bool isDeclared, int pause, bool isTaken)
    {
        using var server = LoopbackServer.Sending(length, isDeclared, piece: pause > 0 ? 10 : 1 << 16, pause);
        Post(server.Address, timeout: pause > 0 ? 1 : 20);

        Assert.Equal(isTaken ? length : null, AwaitOnlyReply()?.Length);
    }

    [Fact]
    public void OfflineTheAnswerIsImmediateButTheLocalResponderStillWorks()
    {
        Device.IsOnline = false;
        QelWWW.Instance.Responder = (path, form, answer) => answer($"{path} {form["z"]}");

        Post("/save");
        Post("http://levels.example.com/save");
        Assert.Equal([null], m_replies);

        Step();
        Assert.Equal([null, "/save a+b=&"], m_replies);
    }

    void Post(string url, float timeout = 60)
    {
        int thread = Environment.CurrentManagedThreadId;
        QelWWW.Instance.POST(url, new JsonObject { ["z"] = "a+b=&", ["a"] = 1 }, reply =>
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            m_replies.Add(reply);
        }, timeout);
    }

    string? AwaitOnlyReply()
    {
        Assert.Empty(m_replies);
        LoopbackServer.StepUntil(() => m_replies.Count > 0);
        Step(30);
        return Assert.Single(m_replies);
    }
}
