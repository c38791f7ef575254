/*
 * Turns game milestones into named events with string values, formatted with the invariant culture
 * so the device language cannot change them; a subclass that overrides the Event forms receives
 * these reports.
 */
using System.Globalization;

namespace TORVENFramework;

/// <summary>An analytics handler: the base sends nothing, and its derived reports are built on the three event forms.</summary>
public class BaseAnalytics
{
    public virtual void InitAnalytics(string appId, string channelId, Action<eInstallRef, string>? installRefCb)
    {
    }

    public virtual void Event(string s1)
    {
    }

    public virtual void Event(string s1, string s2)
    {
    }

    public virtual void Event(string s1, Dictionary<string, object> s2)
    {
    }

    /// <summary>
    /// Returns the name unchanged; the reports below pass their names straight to Event without
    /// calling it.
    /// </summary>
    public virtual string GetEvtName(string s1) => s1;

    public virtual void AchievedLevel(int l) => Event("Level", l.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Joins id and price with an underscore, so money 4.99 and id 3 send "3_4.99".
    /// </summary>
    public virtual void Purchased(float money, int id) =>
        Event("Purchased", id.ToString(CultureInfo.InvariantCulture) + "_" + money.ToString(CultureInfo.InvariantCulture));

    public virtual void Rate(int star) => Event("Rate", star.ToString(CultureInfo.InvariantCulture));

    public virtual void ShowRate() => Event("ShowRate");

    public virtual void TutorialBegin() => Event("TutorialBegin");

    public virtual void TutorialFinish() => Event("TutorialFinish");

    public virtual bool IsInited() => true;
}
