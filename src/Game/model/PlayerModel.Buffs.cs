namespace IdleRange.Game.Model;

// The three timed buffs: each is active while its stored end time lies ahead of the clock, checked on every query
// (the end time is parsed again only when its text changes). No end lies further ahead than a full day of adverts
// can grant from now, so a clock once set far ahead cannot leave a buff running for years.
public sealed partial class PlayerModel
{
    /// <summary>Buff time one watched advert grants.</summary>
    public const double BuffSecondsPerAdvert = 1800;

    /// <summary>The longest a buff can run from now: every advert of a day spent on it.</summary>
    public const double MaxBuffSeconds = PlayerRecordModel.DailyVideoLimit * BuffSecondsPerAdvert;

    static readonly Func<string, DateTime> parseEndTime = ParseOrExpired;

    /// <summary>The latest end a buff may have at <paramref name="now"/>.</summary>
    public static DateTime LatestBuffEnd(DateTime now) => now.AddSeconds(MaxBuffSeconds);

    TextCache<DateTime> doubleRevenueEnd;
    TextCache<DateTime> tribleDamageEnd;
    TextCache<DateTime> disableSkillEnd;

    /// <summary>2 while double revenue runs, else 1.</summary>
    public float GetEarnSpd() => IsRunning(ref doubleRevenueEnd, info.doubleRevenueEndTime) ? 2 : 1;

    /// <summary>3 while triple damage runs, else 1.</summary>
    public float GetTribleDamageBuff() => IsRunning(ref tribleDamageEnd, info.tribleDamageEndTime) ? 3 : 1;

    /// <summary>True while target skills are disabled.</summary>
    public bool GetDisableSkillBuff() => IsRunning(ref disableSkillEnd, info.disableSkillEndTime);

    /// <summary>The stored end, never later than <see cref="LatestBuffEnd"/>; text that is not a date reads as long over.</summary>
    public DateTime GetDoubleRevenueEndTime() => Bounded(doubleRevenueEnd.Get(info.doubleRevenueEndTime, parseEndTime));

    public DateTime GetTribleDamageEndTime() => Bounded(tribleDamageEnd.Get(info.tribleDamageEndTime, parseEndTime));

    public DateTime GetDisableSkillEndTime() => Bounded(disableSkillEnd.Get(info.disableSkillEndTime, parseEndTime));

    public void SetDoubleRevenueEndTime(DateTime t) => SetEndTime(ref info.doubleRevenueEndTime, t, Events.OnEarnSpeedChange);

    public void SetTribleDamageEndTime(DateTime t) => SetEndTime(ref info.tribleDamageEndTime, t, Events.OnTribleDamageChange);

    public void SetDisableSkillEndTime(DateTime t) => SetEndTime(ref info.disableSkillEndTime, t, Events.OnDisableSkillChange);

    // Starting a buff that was not running (its end not after now) and ending one publish the change; extending a running one does not.
    void SetEndTime(ref string field, DateTime t, Events evt)
    {
        t = Bounded(t);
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

    static DateTime Bounded(DateTime end)
    {
        DateTime latest = LatestBuffEnd(TimeUtils.Now);
        return end > latest ? latest : end;
    }

    // An end time that is not a date counts as long over, so a damaged field never stops the game.
    static DateTime ParseOrExpired(string text) => TryParseDate(text, out DateTime t) ? t : DateTime.MinValue;

    /// <summary>Date text as the records store it; false for anything else (null, empty, not a date, out of range).</summary>
    public static bool TryParseDate(string? text, out DateTime value) => TimeUtils.TryParseDate(text, out value);
}
