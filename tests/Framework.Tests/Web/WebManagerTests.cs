/*
 * Runs WebManager against a real HTTP listener on the loopback address and records which callback
 * each answer reaches. The constructor starts the listener and its serving loop, a test sends a
 * request, and StepUntil advances engine frames until the outcome shows up in the two lists or on
 * the request. The server answers in the background while the callbacks need frames, so a test
 * that stops stepping would see nothing.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = IdleRange.Engine.WebRequest;

namespace IdleRange.Framework.Tests;

public sealed class WebManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly WebManager web = new();
    readonly HttpListener server = new();
    readonly string url;
    readonly List<string> answers = new();
    readonly List<string> errors = new();

    public WebManagerTests()
    {
        int port = FreePort();
        url = $"http://127.0.0.1:{port}/";
        server.Prefixes.Add(url);
        server.Start();
        // The task is dropped on purpose of flow: it ends by itself when Dispose closes the
        // listener, because the pending GetContextAsync then throws and Serve returns.
        _ = Serve();
    }

    public void Dispose()
    {
        server.Close();
        host.Dispose();
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port. The listener is stopped before returning, so
        // the caller can bind the port itself or use it as an address where nobody listens.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            bool found = ctx.Request.Url!.AbsolutePath == "/hello";
            ctx.Response.StatusCode = found ? 200 : 404;
            byte[] body = Encoding.UTF8.GetBytes(found ? "hello there" : "not here");
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        }
    }

    // The answer comes from a real socket, so frames are stepped until it arrives (bounded, never asserted on).
    void StepUntil(Func<bool> done)
    {
        var guard = Stopwatch.StartNew();
        while (!done() && guard.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.StepFrames(1);
            Thread.Yield();
        }
    }

    [Fact]
    public void AnAnswerOf200GoesToTheSuccessCallback()
    {
        web.SendWebRequest(url + "hello", answers.Add, errors.Add);

        // Waiting on the sum of both lists ends the wait on a wrong callback too, so the asserts
        // report it without running into the time limit.
        StepUntil(() => answers.Count + errors.Count > 0);

        Assert.Equal(new[] { "hello there" }, answers);
        Assert.Empty(errors);
    }

    [Fact]
    public void AnAnswerOf404WithoutATransportErrorCallsNeitherCallback()
    {
        // The test builds the request itself because no callback is expected, which leaves IsDone
        // as the only signal to wait for.
        WebRequest request = WebRequest.Get(url + "missing");
        web.SendWebRequest(request, answers.Add, errors.Add);

        StepUntil(() => request.IsDone);
        // Extra frames after completion give a late callback the chance to show itself before the
        // lists are checked.
        host.StepFrames(2);

        Assert.Equal(404, request.ResponseCode);
        Assert.Empty(answers);
        Assert.Empty(errors);
    }

    [Fact]
    public void ARefusedConnectionGoesToTheErrorCallback()
    {
        web.SendWebRequest($"http://127.0.0.1:{FreePort()}/", answers.Add, errors.Add);

        StepUntil(() => answers.Count + errors.Count > 0);

        Assert.Single(errors);
        Assert.Empty(answers);
    }

    [Fact]
    public void WhileTheApplicationQuitsARequestDoesNothing()
    {
        _ = SupportBehavior.inst;
        SupportBehavior.appDestroyed = true;

        web.SendWebRequest(url + "hello", answers.Add, errors.Add);
        // Nothing signals that a request was dropped, so a fixed number of frames stands in for a
        // wait.
        host.StepFrames(30);

        Assert.Empty(answers);
        Assert.Empty(errors);
        Assert.False(web.IsInited());
    }
}
