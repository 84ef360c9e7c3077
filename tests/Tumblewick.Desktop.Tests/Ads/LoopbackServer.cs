/*
 * Serves one connection at a time on the loopback interface, from a background loop that the
 * constructor starts. For each connection the loop notes the requested path in Requests, then
 * replies or leaves the client waiting. Sockets stay open until Dispose, which closes the listener
 * first and then the clients.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tumblewick.Desktop.Tests.Ads;

/// <summary>A web server on this machine. "/page" has a body, "/empty" has none, and any other path never answers.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> clients = [];

    public LoopbackServer()
    {
        listener.Start();
        Task.Run(Serve);
    }

    public ConcurrentQueue<string> Requests { get; } = [];

    public string Address(string path) => $"http://{listener.LocalEndpoint}/{path}";

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients) client.Dispose();
    }

    private async Task Serve()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            // The path is the second word of the request line without its leading slash, so "GET
            // /page HTTP/1.1" gives "page".
            var path = (await new StreamReader(client.GetStream()).ReadLineAsync())?.Split(' ')[1].TrimStart('/') ?? "";
            Requests.Enqueue(path);
            if (path is not ("page" or "empty")) continue;

            var body = path == "page" ? "hello" : "";
            var writer = new StreamWriter(client.GetStream()) { AutoFlush = true };
            await writer.WriteAsync($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}");
        }
    }
}
