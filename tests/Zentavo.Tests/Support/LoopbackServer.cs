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
    {
        m_listener.Start();
        Address = $"http://{m_listener.LocalEndpoint}";
        Task.Run(async () =>
        {
            while (true)
                _ = Serve(await m_listener.AcceptTcpClientAsync(), body, status);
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

    async Task Serve(TcpClient client, byte[]? body, int status)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            var reader = new StreamReader(stream);
            Requests.Enqueue(await ReadRequest(reader));
            if (body is null)
            {
                await reader.ReadToEndAsync();
                return;
            }

            string head = $"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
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
