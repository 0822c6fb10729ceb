using System.Text;
using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>Answers a form that was posted to a path: once, at any time, and with null where a server would give an error status.</summary>
public delegate void LocalResponder(string path, IReadOnlyDictionary<string, string> form, Action<string?> answer);

/// <summary>The game's one transport for HTTP. No retries, no queue, and nothing is cancelled when a scene changes.</summary>
public sealed class QelWWW : QelSingleton<QelWWW>
{
    /// <summary>
    /// The longest reply that is read, in bytes. The level server's longest, a library of named maps with their levels, is
    /// well below it; a longer one is a fault or an attack, and holding it would take the game that much memory and more.
    /// </summary>
    public const int LongestReply = 16 << 20;

    /// <summary>
    /// A redirect is never followed: a level server that sends its requests on would have the editor upload whole levels to a
    /// host that the footer does not name. Replies are read by hand, so that one too long is known for what it is.
    /// </summary>
    static readonly HttpClient s_client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Gets the requests whose address is a bare path. They need no network, and the reply comes in a later step.</summary>
    public LocalResponder? Responder { get; set; }

    /// <summary>
    /// Posts the form and calls back exactly once, on the run's thread: with the reply's text, or with null for any failure.
    /// Only when the device is offline does that happen before this returns.
    /// </summary>
    public void POST(string url, JsonObject form, Action<string?>? callback, float timeout) =>
        Post(url, form, (reply, _) => callback?.Invoke(reply), timeout);

    /// <summary>As <see cref="POST"/>, and says why a request got no reply; a local responder's failure has no reason.</summary>
    public void Post(string url, JsonObject form, Action<string?, WebFailure?> callback, float timeout)
    {
        var fields = new OrderedDictionary<string, string>();
        foreach ((string name, JsonNode? value) in form)
            fields.Add(name, value?.ToString() ?? "");

        Runtime runtime = Runtime;
        if (Responder is not null && url.StartsWith('/'))
            Responder(url, fields, reply => Deliver(reply, null));
        else if (!runtime.Host.Device.IsOnline)
            callback(null, new WebFailure(WebFailureKind.Offline, ""));
        else if (WebAddress(url) is not { } address)
            Deliver(null, new WebFailure(WebFailureKind.Unreachable, url, "it is not a web address."));
        else
            Task.Run(async () =>
            {
                var (reply, failure) = await Send(address, new FormUrlEncodedContent(fields), timeout, ReadText);
                Deliver(reply, failure);
            });

        void Deliver(string? reply, WebFailure? failure) => runtime.Post(() => callback(reply, failure));
    }

    /// <summary>Fetches the bytes at a web address, or says why it could not.</summary>
    internal static async Task<(byte[]? Body, string Error)> Download(string url, float timeout)
    {
        if (WebAddress(url) is not { } address)
            return (null, "The address is not a web address.");
        var (body, failure) = await Task.Run(() => Send(address, form: null, timeout, bytes => bytes));
        return (body, failure?.ToString() ?? "");
    }

    static Uri? WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>A byte-order mark is allowed; bytes that are no UTF-8 are not, since they would be read as other text.</summary>
    static string? ReadText(byte[] bytes)
    {
        try
        {
            ReadOnlySpan<byte> text = bytes;
            return s_strictUtf8.GetString(text.StartsWith(s_strictUtf8.Preamble) ? text[s_strictUtf8.Preamble.Length..] : text);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    static async Task<(T? Body, WebFailure? Failure)> Send<T>(Uri address, HttpContent? form, float timeout, Func<byte[], T?> read)
        where T : class
    {
        string host = WebFailure.HostOf(address);
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(timeout, 0)));
        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = form };
            using HttpResponseMessage response =
                await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (Refusal(response, address, host) is { } refusal)
                return (null, refusal);
            if (await ReadBounded(response.Content, deadline.Token) is not { } bytes)
                return (null, new WebFailure(WebFailureKind.TooLarge, host));
            return read(bytes) is { } body ? (body, null) : (null, new WebFailure(WebFailureKind.NotText, host));
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return (null, new WebFailure(WebFailureKind.TimedOut, host));
        }
        catch (Exception e)
        {
            // Whatever else went wrong is the request's outcome: the caller is waiting for one.
            return (null, new WebFailure(WebFailureKind.Unreachable, host, e.Message));
        }
    }

    static WebFailure? Refusal(HttpResponseMessage response, Uri address, string host)
    {
        int status = (int)response.StatusCode;
        if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            return new WebFailure(WebFailureKind.Redirected, host, WebFailure.HostOf(new Uri(address, location)));
        return response.IsSuccessStatusCode
            ? null
            : new WebFailure(WebFailureKind.Refused, host, $"{status} {response.ReasonPhrase}".TrimEnd());
    }

    /// <returns>Null for a reply longer than <see cref="LongestReply"/>, which is not read further.</returns>
    static async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken deadline)
    {
        if (content.Headers.ContentLength > LongestReply)
            return null;
        await using Stream stream = await content.ReadAsStreamAsync(deadline);
        var body = new MemoryStream();
        var buffer = new byte[1 << 16];
        for (int read; (read = await stream.ReadAsync(buffer, deadline)) > 0;)
        {
            if (body.Length + read > LongestReply)
                return null;
            body.Write(buffer, 0, read);
        }

        return body.ToArray();
    }
}
