using System.Collections;

namespace TORVENFramework;

/// <summary>
/// The local read queue on the persistent "LocalLoadHelper": one file at a time, requests for one
/// path sharing one read. A request leaves the queue before its callbacks run, so asking again from
/// a callback reads afresh.
/// </summary>
public sealed class LocalLoadHelper : Behaviour
{
    public const string ObjectName = "LocalLoadHelper";


    public readonly OrderedDictionary<string, LocalRequest> listLocalRequest = new(StringComparer.Ordinal);
    public bool isLoading;
    public string? loadingPath;
    Routine? reading;

    /// <summary>The queue, created on first use on a persistent object.</summary>
    public static LocalLoadHelper inst => RunScope.GetOrAdd<LocalLoadHelper>(static () =>
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<LocalLoadHelper>();
    }, Alive);

    /// <summary>Queues a read, or joins the pending one for the same path; an equal callback already waiting is not added twice.</summary>
    public void StartLoad(string path, eAssetType type, Action<WebRequest> cb, Action<float>? progressCb, Action<string>? errorCb)
    {
        if (listLocalRequest.TryGetValue(path, out LocalRequest? pending))
        {
            if (!pending.cb.Contains(cb))
            {
                pending.Append(cb, progressCb, errorCb);
            }
            return;
        }
        var request = new LocalRequest(path, type);
        request.Append(cb, progressCb, errorCb);
        listLocalRequest.Add(path, request);
    }

    /// <summary>Drops the pending request for the path and stops its read if it is running.</summary>
    public void StopLoad(string path)
    {
        listLocalRequest.Remove(path);
        if (loadingPath == path)
        {
            StopCoroutine(reading);
            reading = null;
            loadingPath = null;
            isLoading = false;
        }
    }

    protected override void Update()
    {
        if (!isLoading && listLocalRequest.Count > 0)
        {
            reading = StartCoroutine(Read(listLocalRequest.GetAt(0).Value));
        }
    }

    IEnumerator Read(LocalRequest request)
    {
        WebRequest www = WebRequest.Get(request.path);
        isLoading = true;
        loadingPath = request.path;
        while (!www.IsDone)
        {
            foreach (Action<float>? p in request.progressCb.ToArray())
            {
                p?.Invoke(www.Progress);
            }
            yield return null;
        }
        listLocalRequest.Remove(request.path);
        loadingPath = null;
        isLoading = false;
        reading = null;
        if (string.IsNullOrEmpty(www.Error))
        {
            foreach (Action<WebRequest> done in request.cb.ToArray())
            {
                Guard(() => done(www));
            }
        }
        else
        {
            foreach (Action<string>? error in request.errorCb.ToArray())
            {
                Guard(() => error?.Invoke(www.Error));
            }
        }
    }

    static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
