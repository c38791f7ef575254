using System.Globalization;

namespace IdleRange.Game.Model;

/// <summary>
/// Brings loaded records into the ranges the game can play with: coins and counts not negative, levels
/// from 1 to <see cref="MaxLevel"/>, dates that parse, buff ends within what the adverts can grant from
/// now, a selected gun that is owned, reached achievements the table has. Each change is logged with the field, the stored value and the new one.
/// </summary>
public static class LoadedValues
{
    /// <summary>Highest upgrade or player level kept; far past what play reaches, where the curves stay computable.</summary>
    public const int MaxLevel = 10000;

    /// <summary>Longest big-number text kept: coins or experience with more digits are damage, not play.</summary>
    public const int MaxDigits = 4000;

    /// <summary>Returns whether anything changed.</summary>
    public static bool Clamp(PlayerInfo p)
    {
        var fix = new Fixer(nameof(PlayerInfo));
        DateTime now = TimeUtils.Now;
        p.coinStr = fix.BigNumber(nameof(p.coinStr), p.coinStr);
        p.secToNextLevel = fix.BigNumber(nameof(p.secToNextLevel), p.secToNextLevel);
        p.profitLvl = fix.Range(nameof(p.profitLvl), p.profitLvl, 1, MaxLevel);
        p.damageLvl = fix.Range(nameof(p.damageLvl), p.damageLvl, 1, MaxLevel);
        p.expLvl = fix.Range(nameof(p.expLvl), p.expLvl, 1, MaxLevel);
        p.Level = fix.Range(nameof(p.Level), p.Level, 1, MaxLevel);
        p.ChooseCamera = fix.Range(nameof(p.ChooseCamera), p.ChooseCamera, 0, 1);
        p.doubleRevenueEndTime = fix.BuffEnd(nameof(p.doubleRevenueEndTime), p.doubleRevenueEndTime, now);
        p.tribleDamageEndTime = fix.BuffEnd(nameof(p.tribleDamageEndTime), p.tribleDamageEndTime, now);
        p.disableSkillEndTime = fix.BuffEnd(nameof(p.disableSkillEndTime), p.disableSkillEndTime, now);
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
        DateTime now = TimeUtils.Now;
        r.installGameDate = fix.Date(nameof(r.installGameDate), r.installGameDate, now);
        r.lastLeaveGameDate = fix.Date(nameof(r.lastLeaveGameDate), r.lastLeaveGameDate, now);
        r.lastRatingPopupDateStr = fix.Date(nameof(r.lastRatingPopupDateStr), r.lastRatingPopupDateStr, now);
        r.lastWatchADTime = fix.Date(nameof(r.lastWatchADTime), r.lastWatchADTime, now);
        if (r.lastSignupDate.Length > 0 && !PlayerModel.TryParseDate(r.lastSignupDate, out _))
        {
            fix.Changed(nameof(r.lastSignupDate), r.lastSignupDate, "", "is not a date");
            r.lastSignupDate = "";
        }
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

        public void Changed(string field, object? from, object to, string why)
        {
            Any = true;
            string shown = from?.ToString() ?? "null";
            if (shown.Length > 40)
            {
                shown = shown[..40] + $"... ({shown.Length} characters)";
            }
            Log.Warning($"Saved record \"{record}\": {field} \"{shown}\" {why}; set to \"{to}\"");
        }

        public int Range(string field, int value, int min, int max)
        {
            int clamped = Math.Clamp(value, min, max);
            if (clamped != value)
            {
                Changed(field, value, clamped, $"is outside {min}..{max}");
            }
            return clamped;
        }

        public string BigNumber(string field, string text)
        {
            if (text.Length > MaxDigits)
            {
                Changed(field, text, "0", $"has more than {MaxDigits} digits");
                return "0";
            }
            if (!BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out BigInteger value))
            {
                Changed(field, text, "0", "is not a whole number");
                return "0";
            }
            if (value.Sign < 0)
            {
                Changed(field, text, "0", "is negative");
                return "0";
            }
            return text;
        }

        public string Date(string field, string text, DateTime now)
        {
            if (PlayerModel.TryParseDate(text, out _))
            {
                return text;
            }
            string fixedText = TimeUtils.GetDateTimeStr(now);
            Changed(field, text, fixedText, "is not a date");
            return fixedText;
        }

        public string BuffEnd(string field, string text, DateTime now)
        {
            if (!PlayerModel.TryParseDate(text, out DateTime end))
            {
                string expired = TimeUtils.GetDateTimeStr(now);
                Changed(field, text, expired, "is not a date");
                return expired;
            }
            DateTime latest = PlayerModel.LatestBuffEnd(now);
            if (end > latest)
            {
                string bounded = TimeUtils.GetDateTimeStr(latest);
                Changed(field, text, bounded, $"lies more than {PlayerModel.MaxBuffSeconds / 3600:0} hours ahead");
                return bounded;
            }
            return text;
        }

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
