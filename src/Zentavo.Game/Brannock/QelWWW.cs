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

    /// <summary>The reply is read whole within the caller's time-out, and a reply that outgrows the bound fails as it does.</summary>
    static readonly HttpClient s_client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LongestReply };

    /// <summary>Gets the requests whose address is a bare path. They need no network, and the reply comes in a later step.</summary>
    public LocalResponder? Responder { get; set; }

    /// <summary>
    /// Posts the form and calls back exactly once, on the run's thread: with the reply's text, or with null for any failure.
    /// Only when the device is offline does that happen before this returns.
    /// </summary>
    public void POST(string url, JsonObject form, Action<string?>? callback, float timeout)
    {
        var fields = new OrderedDictionary<string, string>();
        foreach ((string name, JsonNode? value) in form)
            fields.Add(name, value?.ToString() ?? "");

        Runtime runtime = Runtime;
        if (Responder is not null && url.StartsWith('/'))
            Responder(url, fields, Deliver);
        else if (!runtime.Host.Device.IsOnline)
            callback?.Invoke(null);
        else if (!IsWebAddress(url))
            Deliver(null);
        else
            Task.Run(async () => Deliver((await Send(url, new FormUrlEncodedContent(fields), timeout, ReadText)).Body));

        void Deliver(string? reply) => runtime.Post(() => callback?.Invoke(reply));
    }

    /// <summary>Fetches the bytes at a web address, or says why it could not.</summary>
    internal static Task<(byte[]? Body, string Error)> Download(string url, float timeout) => IsWebAddress(url)
        ? Task.Run(() => Send(url, form: null, timeout, content => content.ReadAsByteArrayAsync()))
        : Task.FromResult<(byte[]?, string)>((null, "The address is not a web address."));

    static bool IsWebAddress(string url) => Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";

    static Task<string> ReadText(HttpContent content) => content.ReadAsStringAsync();

    static async Task<(T? Body, string Error)> Send<T>(string url, HttpContent? form, float timeout, Func<HttpContent, Task<T>> read)
        where T : class
    {
        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(timeout, 0)));
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = form };
            using HttpResponseMessage response = await s_client.SendAsync(request, deadline.Token);
            return (await read(response.EnsureSuccessStatusCode().Content), "");
        }
        catch (Exception e)
        {
            // Whatever went wrong is the request's outcome: the caller is waiting for one.
            return (null, e.Message);
        }
    }
}
