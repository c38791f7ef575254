/*
 * Loads banner adverts on request and keeps the result per placement until it is removed. Load
 * queues Finish on the SDK's dispatcher, and Finish stores the creative with its size and raises
 * Loaded, or raises LoadFailed; a failed load is not retried here. Show needs a stored banner and,
 * like Hide and Remove, passes the drawing to the overlay on the main thread. The gate guards both
 * collections and is released before events are raised or the overlay is called.
 */
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Banners: loaded per placement with a pixel size, shown as a strip at the top or bottom, hidden
/// (kept loaded) or removed. The close mark only reports the tap; the app decides whether to remove
/// the banner.
/// </summary>
public sealed class BannerAds
{
    /// <summary>Load extra holding an <see cref="AdSize"/>.</summary>
    public const string SizeExtra = "banner_ad_size";

    /// <summary>Size of a banner loaded without a size extra.</summary>
    public static readonly AdSize DefaultSize = new(720, 112);

    readonly AdSdk sdk;
    readonly object gate = new();
    /// <summary>
    /// An entry survives Show and Hide, so a banner can be shown again without loading; a later
    /// successful load replaces it.
    /// </summary>
    readonly Dictionary<string, (AdCreative Creative, AdSize Size)> loaded = new(StringComparer.Ordinal);
    readonly HashSet<string> loading = new(StringComparer.Ordinal);

    internal BannerAds(AdSdk sdk) => this.sdk = sdk;

    public event Action<string, AdCallbackInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdCallbackInfo>? Shown;

    public event Action<string, AdCallbackInfo>? Click;

    public event Action<string, AdCallbackInfo>? CloseTapped;

    public bool IsLoaded(string placementId)
    {
        lock (gate)
        {
            return loaded.ContainsKey(placementId);
        }
    }

    public void Load(string placementId, IReadOnlyDictionary<string, object>? extras = null)
    {
        // Null extras, a missing key or a value of another type all give 720x112; a zero or
        // negative size passes here and fails in Finish.
        AdSize size = extras != null && extras.TryGetValue(SizeExtra, out object? v) && v is AdSize s ? s : DefaultSize;
        lock (gate)
        {
            // Add returns false while a load for this placement is under way, so a second call is
            // dropped with its size and gets no callback of its own.
            if (!loading.Add(placementId))
            {
                return;
            }
        }
        sdk.Dispatcher.After(sdk.Settings.LoadSeconds, () => Finish(placementId, size));
    }

    /// <summary>Shows the loaded banner; without one nothing is drawn.</summary>
    public void Show(string placementId, AdBannerPosition position)
    {
        (AdCreative Creative, AdSize Size) banner;
        lock (gate)
        {
            if (!loaded.TryGetValue(placementId, out banner))
            {
                sdk.Trace($"banner {placementId} is not loaded; nothing to show");
                return;
            }
        }
        var info = new AdCallbackInfo(placementId, AdSdk.NetworkName, "", banner.Creative.Id);
        AdSdk.OnMainThread(() =>
        {
            // If the overlay still holds this creative for the placement, it only moves and
            // reactivates that view; Shown is raised either way.
            AdOverlay.Current.ShowBanner(placementId, banner.Creative, banner.Size, position,
                closeTapped: () => sdk.Deliver(() => CloseTapped?.Invoke(placementId, info)),
                clicked: () => sdk.Deliver(() => Click?.Invoke(placementId, info)));
            sdk.Deliver(() => Shown?.Invoke(placementId, info));
        });
    }

    public void Hide(string placementId) => AdSdk.OnMainThread(() => AdOverlay.Current.HideBanner(placementId));

    /// <summary>Takes the banner off the screen and forgets it.</summary>
    public void Remove(string placementId)
    {
        lock (gate)
        {
            loaded.Remove(placementId);
        }
        AdSdk.OnMainThread(() => AdOverlay.Current.RemoveBanner(placementId));
    }

    void Finish(string placementId, AdSize size)
    {
        // The first failing check decides the error. Fill comes last because it may draw a random
        // number, which rejected requests must not use up.
        AdError? error = !sdk.IsStarted ? new AdError(AdError.NotStarted, "the SDK has not started")
            : !AdIds.IsPlacementId(placementId) ? new AdError(AdError.BadPlacement, "the placement id is not 14 lowercase letters and digits")
            : size.Width <= 0 || size.Height <= 0 ? new AdError(AdError.BadPlacement, $"the banner size {size.Width}x{size.Height} is empty")
            : !sdk.Fill() ? new AdError(AdError.NoFill, "no banner to fill the request")
            : null;
        // Taken only on success, so failed loads do not advance the creative rotation.
        AdCreative? creative = error == null ? sdk.NextCreative() : null;
        lock (gate)
        {
            // Cleared before the events, so a listener can call Load again from its callback.
            // After a failure, an earlier banner stays loaded.
            loading.Remove(placementId);
            if (creative != null)
            {
                loaded[placementId] = (creative, size);
            }
        }
        if (creative != null)
        {
            Loaded?.Invoke(placementId, new AdCallbackInfo(placementId, AdSdk.NetworkName, "", creative.Id));
        }
        else
        {
            LoadFailed?.Invoke(placementId, error!);
        }
    }
}
