/*
 * Tracks splash adverts per placement from load to show. Load marks the placement as loading and
 * schedules either a time-out or Finish on the dispatcher; both outcomes go through Done, which
 * clears the mark and stores the result. Show takes the stored creative out and draws it on the
 * main thread, so each show needs a new load. One lock guards the two collections, since
 * dispatcher callbacks may run on other threads, and events are raised outside it so that a
 * handler can call back in.
 */
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Opening splash adverts, loaded on request with a fetch time-out that reports at that moment if
/// the load takes longer. A show draws a full-window splash and uses it up.
/// </summary>
public sealed class SplashAds
{
    readonly AdSdk sdk;
    readonly object gate = new();
    /// <summary>
    /// A null value means the last load ended without a creative; readers treat it just like a
    /// missing key.
    /// </summary>
    readonly Dictionary<string, AdCreative?> ready = new(StringComparer.Ordinal);
    readonly HashSet<string> loading = new(StringComparer.Ordinal);

    internal SplashAds(AdSdk sdk) => this.sdk = sdk;

    public event Action<string, AdCallbackInfo>? Loaded;

    public event Action<string>? LoadTimeout;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdCallbackInfo>? Shown;

    public event Action<string, AdCallbackInfo>? Click;

    public event Action<string, AdCallbackInfo>? Closed;

    public bool HasReady(string placementId)
    {
        lock (gate)
        {
            return ready.GetValueOrDefault(placementId) != null;
        }
    }

    /// <summary>Loads a splash unless one is ready or loading; <paramref name="defaultConfig"/> names a fallback network (none here).</summary>
    public void Load(string placementId, IReadOnlyDictionary<string, string>? extras, int fetchTimeoutMs, string defaultConfig)
    {
        lock (gate)
        {
            // The order matters: a placement is added to the loading set only when nothing is
            // ready, and Add returns false if a load is already running. A repeated call therefore
            // returns without raising an event.
            if (ready.GetValueOrDefault(placementId) != null || !loading.Add(placementId))
            {
                return;
            }
        }
        double took = sdk.Settings.SplashLoadSeconds;
        double limit = Math.Max(0, fetchTimeoutMs) / 1000.0;
        // The outcome is settled up front, as both times are known. With a 3-second load and a
        // 2000 ms limit, the time-out fires after 2 seconds and the load never finishes; a load
        // that takes exactly the limit still counts as in time.
        if (took > limit)
        {
            sdk.Dispatcher.After(limit, () =>
            {
                // Clears the loading mark before the event, so a handler can start a new load at
                // once.
                Done(placementId, null);
                LoadTimeout?.Invoke(placementId);
            });
            return;
        }
        sdk.Dispatcher.After(took, () => Finish(placementId));
    }

    /// <summary>Shows the ready splash; without one, nothing is drawn and the load-failed callback says why.</summary>
    public void Show(string placementId, IReadOnlyDictionary<string, string>? extras = null)
    {
        AdCreative? creative;
        lock (gate)
        {
            // Read and removed under the same lock, so two simultaneous shows cannot both get one
            // creative.
            creative = ready.GetValueOrDefault(placementId);
            ready.Remove(placementId);
        }
        if (creative == null)
        {
            sdk.Deliver(() => LoadFailed?.Invoke(placementId, new AdError(AdError.NotReady, "no splash is ready for this placement")));
            return;
        }
        var info = new AdCallbackInfo(placementId, AdSdk.NetworkName, "", creative.Id);
        sdk.Trace($"splash {placementId} shows {creative.Id}");
        AdSdk.OnMainThread(() =>
        {
            sdk.Deliver(() => Shown?.Invoke(placementId, info));
            AdOverlay.Current.ShowSplash(creative, (float)sdk.Settings.SplashSeconds,
                closed: () => sdk.Deliver(() => Closed?.Invoke(placementId, info)),
                clicked: () => sdk.Deliver(() => Click?.Invoke(placementId, info)));
        });
    }

    void Finish(string placementId)
    {
        // The first failing check gives the error, and a fill is requested only once the SDK has
        // started and the id is valid. These checks run when the load ends, so even a bad id is
        // reported after the load delay.
        AdError? error = !sdk.IsStarted ? new AdError(AdError.NotStarted, "the SDK has not started")
            : !AdIds.IsPlacementId(placementId) ? new AdError(AdError.BadPlacement, "the placement id is not 14 lowercase letters and digits")
            : !sdk.Fill() ? new AdError(AdError.NoFill, "no splash to fill the request")
            : null;
        // Asks for the next creative only on success, so a failed load does not use one up.
        AdCreative? creative = error == null ? sdk.NextCreative() : null;
        Done(placementId, creative);
        if (creative != null)
        {
            Loaded?.Invoke(placementId, new AdCallbackInfo(placementId, AdSdk.NetworkName, "", creative.Id));
        }
        else
        {
            LoadFailed?.Invoke(placementId, error!);
        }
    }

    void Done(string placementId, AdCreative? creative)
    {
        lock (gate)
        {
            // Both changes share one lock, so no caller can see the placement as neither loading
            // nor ready after a successful load.
            loading.Remove(placementId);
            ready[placementId] = creative;
        }
    }
}
