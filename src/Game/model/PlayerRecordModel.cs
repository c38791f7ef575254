namespace IdleRange.Game.Model;

/// <summary>
/// When the player last left, how long they were away, and how many rewarded videos they watched
/// in total and today, over the saved <see cref="PlayerRecordInfo"/>. Every "now" is
/// <see cref="TimeUtils.Now"/>.
/// </summary>
public sealed class PlayerRecordModel
{
    /// <summary>Rewarded videos offered per calendar day.</summary>
    public const int DailyVideoLimit = 30;

    public PlayerRecordInfo info = null!;

    public static PlayerRecordModel GetPlayerRecord(PlayerRecordInfo p)
    {
        var model = new PlayerRecordModel();
        model.Init(p);
        return model;
    }

    public void Init(PlayerRecordInfo p) => info = p;

    public void Save() => DataStatic.saveMgr.Save(info);

    /// <summary>
    /// Records now as the moment the player left. A leave time already later than now (the clock was set
    /// back) is kept, so setting the clock back and forward again never pays for time spent playing.
    /// </summary>
    public void RecordLastLeaveGame()
    {
        DateTime now = TimeUtils.Now;
        if (PlayerModel.TryParseDate(info.lastLeaveGameDate, out DateTime last) && last > now)
        {
            return;
        }
        info.lastLeaveGameDate = TimeUtils.GetDateTimeStr(now);
        Save();
    }

    /// <summary>
    /// Whole minutes since the last leave, 0 if the clock is before it. A leave date that is not a date
    /// offers nothing and is rewritten to now.
    /// </summary>
    public int GetOfflineMins()
    {
        DateTime now = TimeUtils.Now;
        if (!PlayerModel.TryParseDate(info.lastLeaveGameDate, out DateTime last))
        {
            Log.Warning($"lastLeaveGameDate \"{info.lastLeaveGameDate}\" is not a date; no offline reward, recorded now instead");
            info.lastLeaveGameDate = TimeUtils.GetDateTimeStr(now);
            Save();
            return 0;
        }
        if (last > now)
        {
            return 0;
        }
        return (int)Math.Min(int.MaxValue, (now - last).TotalMinutes);
    }

    /// <summary>
    /// Counts one watched rewarded video against the day of the last counted watch, a later day
    /// starting at 1. A last watch dated after today (clock set back) keeps its count, so moving
    /// the clock frees no videos.
    /// </summary>
    public void RecordWatchRewardAD()
    {
        DateTime now = TimeUtils.Now;
        info.rewardVideoWatchedNum = info.rewardVideoWatchedNum == int.MaxValue ? int.MaxValue : info.rewardVideoWatchedNum + 1;
        if (PlayerModel.TryParseDate(info.lastWatchADTime, out DateTime last) && last.Date > now.Date)
        {
            info.watchVideoNumToday = Math.Max(0, info.watchVideoNumToday) + 1;
        }
        else
        {
            info.watchVideoNumToday = TodayCount(now) + 1;
            info.lastWatchADTime = TimeUtils.GetDateTimeStr(now);
        }
        Save();
    }

    /// <summary>Videos counted for the current calendar day: the stored count belongs to the day of the last watch.</summary>
    public int GetTodayWatchRewardADTime() => TodayCount(TimeUtils.Now);

    public void ResetWatchVideoTimes()
    {
        info.watchVideoNumToday = 0;
        Save();
    }

    /// <summary>True while fewer than <see cref="DailyVideoLimit"/> videos count for today; a new day frees them while the game runs.</summary>
    public bool CanPlayVideo() => TodayCount(TimeUtils.Now) < GameTuning.Current.DailyVideoLimit;

    // The stored count belongs to the day of the last watch; a clock set back before that day finds the day used up.
    int TodayCount(DateTime now)
    {
        if (!PlayerModel.TryParseDate(info.lastWatchADTime, out DateTime last) || last.Date < now.Date)
        {
            return 0;
        }
        return last.Date > now.Date ? DailyVideoLimit : Math.Max(0, info.watchVideoNumToday);
    }

    /// <summary>The install date; text that is not a date reads as now.</summary>
    public DateTime GetInstallGameDate() => PlayerModel.TryParseDate(info.installGameDate, out DateTime t) ? t : TimeUtils.Now;
}
