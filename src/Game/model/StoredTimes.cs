namespace IdleRange.Game.Model;

/// <summary>
/// Brings the stored times to the clock at load, so no move of the clock locks or pays anything. A
/// time more than <see cref="Tolerance"/> ahead is brought to now, and a running buff keeps the
/// seconds it had left.
/// </summary>
public static class StoredTimes
{
    /// <summary>How far ahead a stored time may lie before it counts as the clock having moved.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromMinutes(1);

    /// <summary>Returns whether anything changed.</summary>
    public static bool Apply(PlayerInfo p, PlayerRecordInfo r, ClockInfo c, DateTime now)
    {
        bool changed = Sane(c);
        // A leave time ahead of now means the clock is behind the save's calendar: how far is
        // remembered, and once as much time has passed since the leave, every stored time moves
        // forward by that much, so time played meanwhile neither ends buffs nor counts as time
        // away.
        if (c.behindSeconds > 0 && TimeUtils.TryParseDate(r.lastLeaveGameDate, out DateTime leave)
            && now - leave >= TimeSpan.FromSeconds(c.behindSeconds) - Tolerance)
        {
            TimeSpan behind = TimeSpan.FromSeconds(c.behindSeconds);
            Log.Info($"Stored times: the clock is back on the calendar it was {behind.TotalHours:0.##} h behind; the times saved meanwhile move forward by as much");
            DateTime since = TimeUtils.TryParseDate(c.behindSince, out DateTime b) ? b : DateTime.MinValue;
            Shift(r, p, since - Tolerance, behind);
            c.behindSeconds = 0;
            c.behindSince = "";
            changed = true;
        }
        if (TimeUtils.TryParseDate(r.lastLeaveGameDate, out leave) && leave > now + Tolerance)
        {
            if (c.behindSeconds <= 0)
            {
                c.behindSince = TimeUtils.GetDateTimeStr(now);
            }
            c.behindSeconds = Math.Max(0, c.behindSeconds) + (leave - now).TotalSeconds;
            Log.Warning($"Stored times: the last leave time {r.lastLeaveGameDate} lies ahead of the clock ({TimeUtils.GetDateTimeStr(now)}); "
                + "the clock was set back, or was ahead before");
            changed = true;
        }
        changed |= NotAhead(nameof(r.installGameDate), ref r.installGameDate, now);
        changed |= NotAhead(nameof(r.lastLeaveGameDate), ref r.lastLeaveGameDate, now);
        changed |= NotAhead(nameof(r.lastSignupDate), ref r.lastSignupDate, now);
        changed |= NotAhead(nameof(r.lastRatingPopupDateStr), ref r.lastRatingPopupDateStr, now);
        changed |= NotAhead(nameof(r.lastWatchADTime), ref r.lastWatchADTime, now);
        changed |= NotAhead(nameof(c.behindSince), ref c.behindSince, now);
        changed |= Buff(nameof(p.doubleRevenueEndTime), ref p.doubleRevenueEndTime, c.doubleRevenueLeft, now);
        changed |= Buff(nameof(p.tribleDamageEndTime), ref p.tribleDamageEndTime, c.tribleDamageLeft, now);
        changed |= Buff(nameof(p.disableSkillEndTime), ref p.disableSkillEndTime, c.disableSkillLeft, now);
        return changed;
    }

    /// <summary>Records the seconds each buff of <paramref name="p"/> has left at <paramref name="now"/>; returns whether any changed.</summary>
    public static bool RecordLeft(PlayerInfo p, ClockInfo c, DateTime now)
    {
        double revenue = Left(p.doubleRevenueEndTime, now);
        double damage = Left(p.tribleDamageEndTime, now);
        double skill = Left(p.disableSkillEndTime, now);
        if (revenue == c.doubleRevenueLeft && damage == c.tribleDamageLeft && skill == c.disableSkillLeft)
        {
            return false;
        }
        (c.doubleRevenueLeft, c.tribleDamageLeft, c.disableSkillLeft) = (revenue, damage, skill);
        return true;
    }

    static double Left(string end, DateTime now) =>
        TimeUtils.TryParseDate(end, out DateTime t) && t > now ? Math.Floor((t - now).TotalSeconds) : 0;

    // Seconds that are not finite, negative or beyond a century are damage: buffs left unknown, the clock not behind.
    static bool Sane(ClockInfo c)
    {
        const double century = 100 * 366 * 86400.0;
        bool changed = false;
        changed |= Sane(ref c.doubleRevenueLeft, ClockInfo.LeftUnknown, PlayerModel.MaxBuffSeconds);
        changed |= Sane(ref c.tribleDamageLeft, ClockInfo.LeftUnknown, PlayerModel.MaxBuffSeconds);
        changed |= Sane(ref c.disableSkillLeft, ClockInfo.LeftUnknown, PlayerModel.MaxBuffSeconds);
        changed |= Sane(ref c.behindSeconds, 0, century);
        return changed;
    }

    static bool Sane(ref double seconds, double fallback, double max)
    {
        if (seconds == fallback || (double.IsFinite(seconds) && seconds >= 0 && seconds <= max))
        {
            return false;
        }
        Log.Warning($"Stored times: {seconds} s is not a span the game keeps; read as {fallback}");
        seconds = fallback;
        return true;
    }

    static bool NotAhead(string field, ref string text, DateTime now)
    {
        if (!TimeUtils.TryParseDate(text, out DateTime t) || t <= now + Tolerance)
        {
            return false;
        }
        Log.Warning($"Stored times: {field} {text} lies ahead of the clock; set to now ({TimeUtils.GetDateTimeStr(now)})");
        text = TimeUtils.GetDateTimeStr(now);
        return true;
    }

    // A buff runs at most the seconds it had left when saved: an end further ahead than that means the clock moved back.
    static bool Buff(string field, ref string text, double left, DateTime now)
    {
        if (!TimeUtils.TryParseDate(text, out DateTime end) || end <= now + Tolerance)
        {
            return false;
        }
        if (left < 0)
        {
            return false;
        }
        if ((end - now).TotalSeconds <= left + Tolerance.TotalSeconds)
        {
            return false;
        }
        string kept = TimeUtils.GetDateTimeStr(now.AddSeconds(left));
        Log.Warning($"Stored times: {field} {text} lies further ahead than the {left:0} s the buff had left; set to {kept}");
        text = kept;
        return true;
    }

    static void Shift(PlayerRecordInfo r, PlayerInfo p, DateTime since, TimeSpan by)
    {
        r.installGameDate = Shifted(r.installGameDate, since, by);
        r.lastLeaveGameDate = Shifted(r.lastLeaveGameDate, since, by);
        r.lastSignupDate = Shifted(r.lastSignupDate, since, by);
        r.lastRatingPopupDateStr = Shifted(r.lastRatingPopupDateStr, since, by);
        r.lastWatchADTime = Shifted(r.lastWatchADTime, since, by);
        p.doubleRevenueEndTime = Shifted(p.doubleRevenueEndTime, since, by);
        p.tribleDamageEndTime = Shifted(p.tribleDamageEndTime, since, by);
        p.disableSkillEndTime = Shifted(p.disableSkillEndTime, since, by);
    }

    static string Shifted(string text, DateTime since, TimeSpan by) =>
        TimeUtils.TryParseDate(text, out DateTime t) && t >= since && t <= DateTime.MaxValue - by ? TimeUtils.GetDateTimeStr(t + by) : text;
}
