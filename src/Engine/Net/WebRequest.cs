/*
 * Fetches bytes from a web address or a local path and delivers the outcome on the loop's context.
 * Get picks the route: HTTP(S) addresses are fetched on a pool thread, while anything else is read
 * on the calling thread before Get returns. Both routes gather their outcome in locals and post
 * one callback, in which Complete fills the properties and then calls Finish. Until then Result
 * stays InProgress and Data is empty.
 */
using System.Net;
using System.Text;

namespace IdleRange.Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
}

/// <summary>
/// A GET of a local file or an HTTP(S) address that finishes on the main thread (local reads at the
/// next pump of main-thread work). Errors land in <see cref="Result"/> and <see cref="Error"/>,
/// never thrown.
/// </summary>
public sealed class WebRequest : AsyncOperation
{
    /// <summary>
    /// One client serves all requests so that pooled connections are reused; each request's time
    /// limit comes from its own token.
    /// </summary>
    static readonly HttpClient http = new();

    WebRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    public string? Error { get; private set; }

    /// <summary>
    /// The HTTP status, or 200 for a local file that was read; 0 when no response arrived or the
    /// read failed.
    /// </summary>
    public long ResponseCode { get; private set; }

    public byte[] Data { get; private set; } = Array.Empty<byte>();

    /// <summary>
    /// Decoding keeps a byte order mark as a leading character, so it is trimmed here. Each access
    /// decodes Data anew.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    public static WebRequest Get(string url, float timeoutSeconds = 10f)
    {
        var request = new WebRequest(url);
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            request.StartHttp(uri, timeoutSeconds, EngineLoop.Current.Context);
        }
        else
        {
            // A file URI becomes a plain path; text that is no absolute URI, such as "data/a.txt",
            // is used unchanged.
            request.ReadLocal(uri != null && uri.IsFile ? uri.LocalPath : url);
        }
        return request;
    }

    void ReadLocal(string path)
    {
        WebRequestResult result;
        string? error = null;
        byte[] data = Array.Empty<byte>();
        try
        {
            data = File.ReadAllBytes(path);
            result = WebRequestResult.Success;
            ResponseCode = 200;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            result = WebRequestResult.ConnectionError;
            error = $"Cannot read file {path}: {e.Message}";
        }
        // Posted although the outcome is already known, so the caller holds the request before it
        // finishes.
        EngineLoop.Current.Context.Post(_ => Complete(result, error, data), null);
    }

    void StartHttp(Uri uri, float timeoutSeconds, SynchronizationContext main)
    {
        Task.Run(async () =>
        {
            WebRequestResult result;
            string? error = null;
            byte[] data = Array.Empty<byte>();
            long code = 0;
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            try
            {
                using HttpResponseMessage response = await http.GetAsync(uri, cts.Token).ConfigureAwait(false);
                code = (long)response.StatusCode;
                data = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
                if (response.IsSuccessStatusCode)
                {
                    result = WebRequestResult.Success;
                }
                else
                {
                    // The body of a refused request, such as a 404 page, still reaches Data.
                    result = WebRequestResult.ProtocolError;
                    error = $"HTTP/1.1 {code} {response.ReasonPhrase}";
                }
            }
            catch (OperationCanceledException)
            {
                result = WebRequestResult.ConnectionError;
                error = "Request timeout";
            }
            catch (HttpRequestException e)
            {
                result = WebRequestResult.ConnectionError;
                error = e.StatusCode is HttpStatusCode s ? $"{(int)s} {e.Message}" : e.Message;
            }
            catch (Exception e)
            {
                // Whatever broke on the worker, the request must still finish on the main thread.
                result = WebRequestResult.ConnectionError;
                error = e.Message;
            }
            // Properties are written only inside this callback, so the worker never changes them
            // while the main thread reads.
            main.Post(_ =>
            {
                ResponseCode = code;
                Complete(result, error, data);
            }, null);
        });
    }

    void Complete(WebRequestResult result, string? error, byte[] data)
    {
        Result = result;
        Error = error;
        Data = data;
        Finish();
    }
}
