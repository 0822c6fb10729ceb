using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zentavo.Tests;

/// <summary>A real HTTP listener on a free loopback port, which gives every request the same reply.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);

    /// <param name="body">Null for a server that takes the request and stays silent.</param>
    public LoopbackServer(byte[]? body, int status = 200)
        : this(body is null ? null : stream => WriteReply(stream, status, body.Length, body))
    {
    }

    /// <summary>A server that sends every request on to another address.</summary>
    public static LoopbackServer Redirecting(string location, int status = 307) =>
        new(stream => WriteReply(stream, status, 0, [], $"Location: {location}\r\n"));

    /// <param name="reply">Writes the whole reply, head and body, after the request; null for silence.</param>
    LoopbackServer(Func<Stream, Task>? reply)
    {
        m_listener.Start();
        Address = $"http://{m_listener.LocalEndpoint}";
        Task.Run(async () =>
        {
            while (true)
                _ = Serve(await m_listener.AcceptTcpClientAsync(), reply);
        });
    }

    public string Address { get; }

    /// <summary>Each request as its method, path and body, with spaces between them.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Steps the current run, in real time, until something that depends on the network has happened.</summary>
    public static void StepUntil(Func<bool> isDone)
    {
        for (int step = 0; !isDone(); step++)
        {
            Assert.True(step < 10_000, "The reply never came.");
            Thread.Sleep(2);
            Runtime.Current.Step();
        }
    }

    public void Dispose() => m_listener.Dispose();

    /// <summary>
    /// A server that sends a successful load of a stage, <paramref name="length"/> bytes long with its padding, made as it
    /// goes, <paramref name="pause"/> ms between pieces of <paramref name="piece"/> bytes; it stops when the client hangs up.
    /// Only its length or pace is wrong.
    /// </summary>
    /// <param name="isDeclared">Whether the head gives the length, so that a client may refuse the reply before it comes.</param>
    public static LoopbackServer Sending(long length, bool isDeclared = true, int piece = 1 << 16, int pause = 0) =>
        new(async stream =>
        {
            byte[] start = """{"result_packet":{"status":0},"map_list":{"map_data":{"mapCount":1},"x":" """u8.ToArray();
            byte[] end = "\"}}"u8.ToArray();
            await WriteReply(stream, 200, isDeclared ? length : null, start);
            var filler = new byte[piece];
            Array.Fill(filler, (byte)'x');
            for (long sent = start.Length + end.Length; sent < length; sent += piece)
            {
                await stream.WriteAsync(filler.AsMemory(0, (int)Math.Min(piece, length - sent)));
                await Task.Delay(pause);
            }

            await stream.WriteAsync(end);
        });

    static async Task WriteReply(Stream stream, int status, long? length, byte[] body, string headers = "")
    {
        string declared = length is null ? "" : $"Content-Length: {length}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\n{declared}{headers}Connection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }

    async Task Serve(TcpClient client, Func<Stream, Task>? reply)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            var reader = new StreamReader(stream);
            Requests.Enqueue(await ReadRequest(reader));
            try
            {
                await (reply?.Invoke(stream) ?? reader.ReadToEndAsync());
            }
            catch (IOException)
            {
                // The client hung up on a reply it would not take.
            }
        }
    }

    static async Task<string> ReadRequest(StreamReader reader)
    {
        string[] start = (await reader.ReadLineAsync())!.Split(' ');
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }

        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return $"{start[0]} {start[1]} {new string(body)}";
    }
}
