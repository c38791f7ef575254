/*
 * Repairs a loaded record in place: each Clamp overload makes its own Fixer, passes the fields
 * through it and returns the Fixer's Any flag. The Fixer's range, buff and gun methods return the
 * value to keep, which Clamp must assign back, while Changed only logs and raises the flag.
 * Nothing is saved here, so a true result is the caller's only sign that the record differs from
 * what was loaded.
 */
using System.Globalization;

namespace IdleRange.Game.Model;

/// <summary>
/// Brings loaded records into playable ranges (counts, levels up to <see cref="MaxLevel"/>, buff
/// ends, owned gun, known achievements), logging each change with the field and both values.
/// Unparsable figures and future times are handled before (<see cref="StoredFigures"/>,
/// <see cref="StoredTimes"/>).
/// </summary>
public static class LoadedValues
{
    /// <summary>Highest upgrade or player level kept; far past what play reaches, where the curves stay computable.</summary>
    public const int MaxLevel = 10000;

    /// <summary>Returns whether anything changed.</summary>
    public static bool Clamp(PlayerInfo p)
    {
        var fix = new Fixer(nameof(PlayerInfo));
        // Read once, so the three buff ends are bounded against the same moment.
        DateTime now = TimeUtils.Now;
        p.profitLvl = fix.Range(nameof(p.profitLvl), p.profitLvl, 1, MaxLevel);
        p.damageLvl = fix.Range(nameof(p.damageLvl), p.damageLvl, 1, MaxLevel);
        p.expLvl = fix.Range(nameof(p.expLvl), p.expLvl, 1, MaxLevel);
        p.Level = fix.Range(nameof(p.Level), p.Level, 1, MaxLevel);
        p.ChooseCamera = fix.Range(nameof(p.ChooseCamera), p.ChooseCamera, 0, 1);
        p.doubleRevenueEndTime = fix.BuffEnd(nameof(p.doubleRevenueEndTime), p.doubleRevenueEndTime, now);
        p.tribleDamageEndTime = fix.BuffEnd(nameof(p.tribleDamageEndTime), p.tribleDamageEndTime, now);
        p.disableSkillEndTime = fix.BuffEnd(nameof(p.disableSkillEndTime), p.disableSkillEndTime, now);
        // Must precede the SelectGun check, which tests against the repaired list; that list holds
        // gun 0, so the fallback to 0 is an owned gun.
        p.UnlockGuns = fix.Guns(nameof(p.UnlockGuns), p.UnlockGuns);
        if (!p.UnlockGuns.Contains(p.SelectGun))
        {
            fix.Changed(nameof(p.SelectGun), p.SelectGun, 0, "is not an owned gun");
            p.SelectGun = 0;
        }
        return fix.Any;
    }

    /// <summary>Returns whether anything changed.</summary>
    public static bool Clamp(PlayerRecordInfo r)
    {
        var fix = new Fixer(nameof(PlayerRecordInfo));
        // With int.MaxValue as the upper bound only negatives change: -3 becomes 0.
        r.RateUsShowTime = fix.Range(nameof(r.RateUsShowTime), r.RateUsShowTime, 0, int.MaxValue);
        r.signupDays = fix.Range(nameof(r.signupDays), r.signupDays, 0, int.MaxValue);
        r.rewardVideoWatchedNum = fix.Range(nameof(r.rewardVideoWatchedNum), r.rewardVideoWatchedNum, 0, int.MaxValue);
        r.watchVideoNumToday = fix.Range(nameof(r.watchVideoNumToday), r.watchVideoNumToday, 0, PlayerRecordModel.DailyVideoLimit);
        return fix.Any;
    }

    /// <summary>Keeps the reached achievements the table has, each once, in their order; returns whether anything changed.</summary>
    public static bool Clamp(AchievementInfo a)
    {
        var fix = new Fixer(nameof(AchievementInfo));
        // Distinct keeps the first of equal ids, so known ids 3,3,1 become 3,1.
        var kept = a.reached.Where(id => AchievementTable.Find(id) != null).Distinct().ToList();
        if (!kept.SequenceEqual(a.reached))
        {
            fix.Changed(nameof(a.reached), string.Join(",", a.reached), string.Join(",", kept), "holds unknown or repeated achievements");
            a.reached = kept;
        }
        return fix.Any;
    }

    sealed class Fixer(string record)
    {
        public bool Any { get; private set; }

        /// <summary>
        /// Raises Any unconditionally, so call it only for a real change, and before overwriting
        /// the field whose old value it shows.
        /// </summary>
        public void Changed(string field, object? from, object to, string why)
        {
            Any = true;
            string shown = from?.ToString() ?? "null";
            // Shortens only the logged text: a 100-character value shows its first 40 characters
            // and its full length.
            if (shown.Length > 40)
            {
                shown = shown[..40] + $"... ({shown.Length} characters)";
            }
            Log.Warning($"Saved record \"{record}\": {field} \"{shown}\" {why}; set to \"{to}\"");
        }

        /// <summary>
        /// Both bounds are inclusive, and min must not exceed max or Math.Clamp throws.
        /// </summary>
        public int Range(string field, int value, int min, int max)
        {
            int clamped = Math.Clamp(value, min, max);
            if (clamped != value)
            {
                Changed(field, value, clamped, $"is outside {min}..{max}");
            }
            return clamped;
        }

        public string BuffEnd(string field, string text, DateTime now)
        {
            if (!PlayerModel.TryParseDate(text, out DateTime end))
            {
                // An end equal to now is already over, since a buff runs only while its end is
                // later than the clock.
                string expired = TimeUtils.GetDateTimeStr(now);
                Changed(field, text, expired, "is not a date");
                return expired;
            }
            // 30 adverts of 1800 seconds give 54000 seconds, so an end over 15 hours ahead is cut
            // to that; past ends stay as stored.
            DateTime latest = PlayerModel.LatestBuffEnd(now);
            if (end > latest)
            {
                string bounded = TimeUtils.GetDateTimeStr(latest);
                Changed(field, text, bounded, $"lies more than {PlayerModel.MaxBuffSeconds / 3600:0} hours ahead");
                return bounded;
            }
            return text;
        }

        /// <summary>
        /// Builds a new list and leaves the given one untouched; with 2 known and 5 unknown, 2,2,5
        /// becomes 0,2.
        /// </summary>
        public List<int> Guns(string field, List<int> guns)
        {
            var kept = new List<int>();
            foreach (int g in guns)
            {
                if (!kept.Contains(g) && GunTable.Contains(g))
                {
                    kept.Add(g);
                }
            }
            // Gun 0 is added without asking the table, and in front, so the other guns keep their
            // unlock order.
            if (!kept.Contains(0))
            {
                kept.Insert(0, 0);
            }
            if (!kept.SequenceEqual(guns))
            {
                Changed(field, string.Join(",", guns), string.Join(",", kept), "holds unknown or repeated guns, or lacks the first");
            }
            return kept;
        }
    }
}
