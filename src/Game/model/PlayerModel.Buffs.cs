using TORVENFramework;

namespace IdleRange.Game.Model;

// The three timed buffs: each is active while its stored end time lies ahead of the clock, checked on every query
// (the end time is parsed again only when its text changes).
public sealed partial class PlayerModel
{
    static readonly Func<string, DateTime> parseEndTime = ParseOrExpired;

    TextCache<DateTime> doubleRevenueEnd;
    TextCache<DateTime> tribleDamageEnd;
    TextCache<DateTime> disableSkillEnd;

    /// <summary>2 while double revenue runs, else 1.</summary>
    public float GetEarnSpd() => IsRunning(ref doubleRevenueEnd, info.doubleRevenueEndTime) ? 2 : 1;

    /// <summary>3 while triple damage runs, else 1.</summary>
    public float GetTribleDamageBuff() => IsRunning(ref tribleDamageEnd, info.tribleDamageEndTime) ? 3 : 1;

    /// <summary>True while target skills are disabled.</summary>
    public bool GetDisableSkillBuff() => IsRunning(ref disableSkillEnd, info.disableSkillEndTime);

    public DateTime GetDoubleRevenueEndTime() => TimeUtils.GetDateTime(info.doubleRevenueEndTime);

    public DateTime GetTribleDamageEndTime() => TimeUtils.GetDateTime(info.tribleDamageEndTime);

    public DateTime GetDisableSkillEndTime() => TimeUtils.GetDateTime(info.disableSkillEndTime);

    public void SetDoubleRevenueEndTime(DateTime t) => SetEndTime(ref info.doubleRevenueEndTime, t, Events.OnEarnSpeedChange);

    public void SetTribleDamageEndTime(DateTime t) => SetEndTime(ref info.tribleDamageEndTime, t, Events.OnTribleDamageChange);

    public void SetDisableSkillEndTime(DateTime t) => SetEndTime(ref info.disableSkillEndTime, t, Events.OnDisableSkillChange);

    // Starting a buff that was not running (its end not after now) and ending one publish the change; extending a running one does not.
    void SetEndTime(ref string field, DateTime t, Events evt)
    {
        string text = TimeUtils.GetDateTimeStr(t);
        if (field == text)
        {
            return;
        }
        DateTime old = ParseOrExpired(field);
        field = text;
        DateTime now = TimeUtils.Now;
        if (t <= now || old <= now)
        {
            EvtDispatcher.Trigger(evt);
        }
        Save();
    }

    static bool IsRunning(ref TextCache<DateTime> end, string endTime) => end.Get(endTime, parseEndTime) > TimeUtils.Now;

    // An end time that is not a date counts as long over, so a damaged field never stops the game.
    static DateTime ParseOrExpired(string text)
    {
        try
        {
            return TimeUtils.GetDateTime(text);
        }
        catch (FormatException)
        {
            return DateTime.MinValue;
        }
    }
}
