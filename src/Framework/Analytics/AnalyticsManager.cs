namespace TORVENFramework;

/// <summary>
/// Reports game events to the analytics handlers, last manager of the chain, started with the
/// "analyticsAppKey" setting and the channel. It is ready at once, so analytics never holds up
/// start-up; a missing key is only logged.
/// </summary>
public sealed class AnalyticsManager : IMgr
{
    public const string AppKeySetting = "analyticsAppKey";

    readonly Func<string> channel;
    readonly string? appKey;

    public readonly BaseAnalytics umengHandler;
    public readonly List<BaseAnalytics> analyticses = new();
    public eInstallRef installRef = eInstallRef.None;
    public string campaign = "";

    /// <summary>Takes the one handler, the channel (read when the chain starts the manager) and the app key (the build setting when null).</summary>
    public AnalyticsManager(BaseAnalytics handler, Func<string> channel, string? appKey = null)
    {
        umengHandler = handler;
        analyticses.Add(handler);
        this.channel = channel;
        this.appKey = appKey;
    }

    public void Init() => umengHandler.InitAnalytics(ReadAppKey(), channel(), SetInstallRef);

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose()
    {
    }

    public void SetInstallRef(eInstallRef installRef, string campaign)
    {
        this.installRef = installRef;
        this.campaign = campaign;
    }

    public eInstallRef GetInstallRef() => installRef;

    public string GetCampaign() => campaign;

    public void Event(string s1)
    {
        foreach (BaseAnalytics a in analyticses)
        {
            if (a.IsInited())
            {
                a.Event(s1);
            }
        }
    }

    /// <summary>An event with a label; <paramref name="isYB"/> changes nothing for the handlers of this game.</summary>
    public void Event(string s1, string s2, bool isYB = false)
    {
        foreach (BaseAnalytics a in analyticses)
        {
            if (a.IsInited())
            {
                a.Event(s1, s2);
            }
        }
    }

    public void Event(string s1, Dictionary<string, object> s2)
    {
        foreach (BaseAnalytics a in analyticses)
        {
            if (a.IsInited())
            {
                a.Event(s1, s2);
            }
        }
    }

    public void TutorialStart() => analyticses.ForEach(a => a.TutorialBegin());

    public void TutorialFinish() => analyticses.ForEach(a => a.TutorialFinish());

    public void Purchased(float money, int id) => analyticses.ForEach(a => a.Purchased(money, id));

    public void AchievedLevel(int l) => analyticses.ForEach(a => a.AchievedLevel(l));

    public void Rate(int star) => analyticses.ForEach(a => a.Rate(star));

    public void ShowRate() => analyticses.ForEach(a => a.ShowRate());

    string ReadAppKey()
    {
        if (appKey != null)
        {
            return appKey;
        }
        try
        {
            string? key = BuildSettings.Current.Get(AppKeySetting);
            if (key == null)
            {
                Log.Error($"Analytics: the setting \"{AppKeySetting}\" is missing ({BuildSettings.EnvironmentName(AppKeySetting)} or the settings file)");
            }
            return key ?? "";
        }
        catch (InvalidDataException e)
        {
            Log.Error("Analytics: " + e.Message);
            return "";
        }
    }
}
