using TORVENFramework;

namespace IdleRange.Game.Model;

// The three timed buffs: each is active while its stored end time lies ahead of the clock, read afresh on every query.
public sealed partial class PlayerModel
{
    /// <summary>2 while double revenue runs, else 1.</summary>
    public float GetEarnSpd() => IsRunning(info.doubleRevenueEndTime) ? 2 : 1;

    /// <summary>3 while triple damage runs, else 1.</summary>
    public float GetTribleDamageBuff() => IsRunning(info.tribleDamageEndTime) ? 3 : 1;

    /// <summary>True while target skills are disabled.</summary>
    public bool GetDisableSkillBuff() => IsRunning(info.disableSkillEndTime);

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

    static bool IsRunning(string endTime) => ParseOrExpired(endTime) > TimeUtils.Now;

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
