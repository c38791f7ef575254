using System.Globalization;
using IdleRange.PlatformSdk.Analytics;

namespace IdleRange.Game.Services;

/// <summary>
/// The analytics handler over the analytics SDK: started with the app key and channel, its own
/// logging off, flushed on quit. A key the SDK refuses is logged and events are then not sent.
/// </summary>
public sealed class UmengHandler : BaseAnalytics
{
    AnalyticsAgent? agent;

    /// <summary>The started SDK, or null before a successful start.</summary>
    public AnalyticsAgent? Agent => agent;

    public override void InitAnalytics(string appId, string channelId, Action<eInstallRef, string>? installRefCb)
    {
        var sdk = new AnalyticsAgent(Application.PersistentDataPath);
        try
        {
            sdk.StartWithAppKeyAndChannelId(appId, channelId);
        }
        catch (ArgumentException e)
        {
            Log.Error("Analytics SDK did not start: " + e.Message);
            sdk.Dispose();
            return;
        }
        sdk.LogEnabled = false;
        agent = sdk;
        Application.Quitting += sdk.Dispose;
    }

    public override void Event(string s1) => agent?.Event(s1);

    public override void Event(string s1, string s2) => agent?.Event(s1, s2);

    public override void Event(string s1, Dictionary<string, object> s2)
    {
        var attributes = new Dictionary<string, string>(s2.Count);
        foreach (var (k, v) in s2)
        {
            attributes[k] = Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
        }
        agent?.Event(s1, attributes);
    }
}
