namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Placements the SDK keeps loaded by itself, one advert each, reloaded after every show and, once
/// the retry time has passed, after an empty load. A malformed placement id fails its load and is
/// not retried.
/// </summary>
public abstract class AutoLoadedAds
{
    readonly object gate = new();
    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);

    private protected AutoLoadedAds(AdSdk sdk, string kind)
    {
        Sdk = sdk;
        Kind = kind;
    }

    public event Action<string, AdCallbackInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    private protected AdSdk Sdk { get; }

    private protected string Kind { get; }

    /// <summary>Hands placements to automatic loading; a placement already handed over is left as it is.</summary>
    public void AddAutoLoadPlacements(params string[] placementIds)
    {
        foreach (string id in placementIds)
        {
            lock (gate)
            {
                if (slots.ContainsKey(id))
                {
                    continue;
                }
                slots[id] = new Slot();
            }
            StartLoad(id, 0);
        }
    }

    public bool IsReady(string placementId)
    {
        lock (gate)
        {
            return slots.TryGetValue(placementId, out Slot? s) && s.Ready != null;
        }
    }

    /// <summary>Records the scenario the next show of the placement reports.</summary>
    public void EntryScenario(string placementId, string scenario)
    {
        lock (gate)
        {
            if (slots.TryGetValue(placementId, out Slot? s))
            {
                s.Scenario = scenario;
            }
        }
        Sdk.Trace($"{Kind} {placementId} entered scenario {scenario}");
    }

    /// <summary>Shows the loaded advert of the placement with string extras; a failure is reported through the kind's show-failed callback.</summary>
    public void Show(string placementId, IReadOnlyDictionary<string, string>? extras = null)
    {
        AdCreative? creative;
        string scenario;
        lock (gate)
        {
            slots.TryGetValue(placementId, out Slot? s);
            creative = s?.Ready;
            scenario = s?.Scenario ?? "";
            if (s != null)
            {
                s.Ready = null;
            }
        }
        var info = new AdCallbackInfo(placementId, AdSdk.NetworkName, scenario, creative?.Id ?? "");
        if (creative == null)
        {
            Sdk.Deliver(() => ReportShowFailed(placementId, info, new AdError(AdError.NotReady, "no advert is ready for this placement")));
            return;
        }
        StartLoad(placementId, 0);
        if (Sdk.Settings.ShowFails)
        {
            Sdk.Deliver(() => ReportShowFailed(placementId, info, new AdError(AdError.ShowFailed, "the advert could not be shown (adsShowFails)")));
            return;
        }
        Sdk.Trace($"{Kind} {placementId} shows {creative.Id}");
        AdSdk.OnMainThread(() => Present(info, creative, extras ?? new Dictionary<string, string>()));
    }

    /// <summary>Draws the advert; runs on the main thread.</summary>
    private protected abstract void Present(AdCallbackInfo info, AdCreative creative, IReadOnlyDictionary<string, string> extras);

    private protected abstract void ReportShowFailed(string placementId, AdCallbackInfo info, AdError error);

    void StartLoad(string placementId, double wait)
    {
        lock (gate)
        {
            if (!slots.TryGetValue(placementId, out Slot? s) || s.Loading || s.Ready != null)
            {
                return;
            }
            s.Loading = true;
        }
        Sdk.Dispatcher.After(wait + Sdk.Settings.LoadSeconds, () => FinishLoad(placementId));
    }

    void FinishLoad(string placementId)
    {
        AdError? error = !Sdk.IsStarted ? new AdError(AdError.NotStarted, "the SDK has not started")
            : !AdIds.IsPlacementId(placementId) ? new AdError(AdError.BadPlacement, "the placement id is not 14 lowercase letters and digits")
            : !Sdk.Fill() ? new AdError(AdError.NoFill, "no advert to fill the request")
            : null;
        AdCreative? creative = error == null ? Sdk.NextCreative() : null;
        lock (gate)
        {
            Slot s = slots[placementId];
            s.Loading = false;
            s.Ready = creative;
        }
        if (error == null)
        {
            Loaded?.Invoke(placementId, new AdCallbackInfo(placementId, AdSdk.NetworkName, "", creative!.Id));
            return;
        }
        LoadFailed?.Invoke(placementId, error);
        if (error.Code == AdError.NoFill)
        {
            StartLoad(placementId, Sdk.Settings.RetrySeconds);
        }
    }

    sealed class Slot
    {
        public bool Loading;
        public AdCreative? Ready;
        public string Scenario = "";
    }
}
