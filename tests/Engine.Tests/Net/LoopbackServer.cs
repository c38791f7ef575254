/*
 * Gives the web tests a real HTTP peer without leaving the machine. The constructor binds a free
 * port, publishes it in Url and starts Serve on the thread pool, which handles clients one after
 * another. Dispose cancels the token and stops the listener, and Serve treats the resulting
 * exceptions as its normal end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace IdleRange.Engine.Tests.Net;

/// <summary>A one-answer HTTP server on 127.0.0.1 that replies to every request with a fixed status and body.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public LoopbackServer(int status, string reason, string body)
    {
        // Port 0 asks the system for a free port, which is known only once the listener is bound,
        // so Start has to come before Url is built.
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/cpc.json";
        _ = Task.Run(() => Serve(status, reason, body));
    }

    public string Url { get; }

    async Task Serve(int status, string reason, string body)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                using TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                NetworkStream stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // A request may arrive in several pieces, so reading goes on until the blank line
                // that ends the headers. A read of 0 bytes means the client has closed its side,
                // and waiting longer would never end.
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer, stop.Token);
                    if (n == 0)
                    {
                        break;
                    }
                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                byte[] content = Encoding.UTF8.GetBytes(body);
                // Content-Length counts UTF-8 bytes, not characters: "body 文本" has 7 characters
                // but 11 bytes, and a length of 7 would cut the body short.
                string head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(content, stop.Token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>A loopback address where nothing listens.</summary>
    public static string ClosedUrl()
    {
        // Binding and releasing a port yields a number that was free a moment ago, so a connection
        // to it is refused unless another program takes it in between.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
