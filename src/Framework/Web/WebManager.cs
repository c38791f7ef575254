using System.Collections;

namespace TORVENFramework;

/// <summary>
/// Text requests as routines on the per-frame hub, first manager of the chain. A transport error or
/// time-out goes to the error callback, a 200 body to the success callback, any other status to
/// neither.
/// </summary>
public sealed class WebManager : IWebManager
{
    /// <summary>Seconds a request may take before it fails with a time-out.</summary>
    public const float TimeoutSeconds = 10f;

    readonly List<Routine> routines = new();

    public void SendWebRequest(string url, Action<string>? cb, Action<string>? errCb)
    {
        if (SupportBehavior.inst == null)
        {
            return;
        }
        SendWebRequest(WebRequest.Get(url, TimeoutSeconds), cb, errCb);
    }

    public void SendWebRequest(WebRequest request, Action<string>? cb, Action<string>? errCb)
    {
        SupportBehavior? hub = SupportBehavior.inst;
        if (hub == null)
        {
            return;
        }
        routines.RemoveAll(r => r.IsDone);
        Routine? r = hub.StartCoroutine(Run(request, cb, errCb));
        if (r != null)
        {
            routines.Add(r);
        }
    }

    public void Init()
    {
    }

    public bool IsInited() => SupportBehavior.inst != null;

    public bool CanSkip() => true;

    public void Dispose()
    {
        SupportBehavior? hub = SupportBehavior.inst;
        foreach (Routine r in routines)
        {
            hub?.StopCoroutine(r);
        }
        routines.Clear();
    }

    static IEnumerator Run(WebRequest request, Action<string>? cb, Action<string>? errCb)
    {
        yield return request;
        if (request.Result == WebRequestResult.ConnectionError)
        {
            errCb?.Invoke(request.Error ?? "request failed");
        }
        else if (request.ResponseCode == 200)
        {
            cb?.Invoke(request.Text);
        }
    }
}
