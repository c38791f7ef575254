/*
 * Checks WebRequest against local files and loopback sockets. Get only starts a request; its
 * result is delivered while the host steps frames, so each test steps before it looks at the
 * outcome. Local files are done after one step, while HTTP tests call StepUntilDone because a
 * worker needs real time to answer. Failures are expected in Result and Error and not as
 * exceptions.
 */
using System.Diagnostics;

namespace IdleRange.Engine.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TempFolder folder = new();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>Steps frames until a request run by a worker comes back; bounded in real time, not in frames.</summary>
    void StepUntilDone(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.StepFrames(1);
            // Gives the worker a chance to run between frames, which pass without waiting for real
            // time.
            Thread.Yield();
        }
        Assert.True(request.IsDone, "request did not finish");
    }

    [Fact]
    public void AMissingLocalFileReportsAnErrorInsteadOfThrowing()
    {
        string missing = folder.File("cpc.json");

        WebRequest request = WebRequest.Get(missing);
        // Even a missing file isn't reported at once, which leaves the caller time to subscribe to
        // Completed.
        Assert.False(request.IsDone);
        host.StepFrames(1);

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("cpc.json", request.Error);
        Assert.Empty(request.Data);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALocalFileIsReadByPathOrFileUrl(bool asUrl)
    {
        string file = folder.File("cpc.json");
        File.WriteAllText(file, "\uFEFF{\"dawuudhuoiwa\":\"1\"}");
        string url = asUrl ? new Uri(file).AbsoluteUri : file;

        WebRequest request = WebRequest.Get(url);
        host.StepFrames(1);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Null(request.Error);
        Assert.Equal("{\"dawuudhuoiwa\":\"1\"}", request.Text);
        Assert.Equal(1f, request.Progress);
    }

    [Theory]
    [InlineData(200, "OK", WebRequestResult.Success)]
    [InlineData(404, "Not Found", WebRequestResult.ProtocolError)]
    [InlineData(500, "Internal Server Error", WebRequestResult.ProtocolError)]
    public void AnHttpGetReportsItsStatusAndBody(int status, string reason, WebRequestResult expected)
    {
        // The non-ASCII body shows that the text is decoded properly, also for error statuses.
        using var server = new LoopbackServer(status, reason, "body 文本");

        WebRequest request = WebRequest.Get(server.Url);
        StepUntilDone(request);

        Assert.Equal(expected, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal("body 文本", request.Text);
        // Error is null exactly when the request succeeded, so a 404 carries an error as well as
        // its code and body.
        Assert.Equal(expected == WebRequestResult.Success, request.Error == null);
    }

    [Fact]
    public void AnHttpGetToAClosedPortIsAConnectionError()
    {
        WebRequest request = WebRequest.Get(LoopbackServer.ClosedUrl());
        StepUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.NotNull(request.Error);
        // No response arrived, so there is no status to report and the code stays 0.
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public void AnHttpResultArrivesOnTheMainThread()
    {
        using var server = new LoopbackServer(200, "OK", "x");
        // No managed thread has the id -1, so a callback that never ran fails the assertion.
        int completedOn = -1;

        WebRequest request = WebRequest.Get(server.Url);
        // Subscribing after Get is in time because completion is raised during a step, on the
        // thread that steps.
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        StepUntilDone(request);

        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutAsAConnectionError()
    {
        // Port 0 lets the system choose a free port. The listener never accepts, but the system
        // still completes the connection, so the request waits for an answer until its 0.2 seconds
        // run out.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        int port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;

        WebRequest request = WebRequest.Get($"http://127.0.0.1:{port}/", timeoutSeconds: 0.2f);
        StepUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
    }
}
