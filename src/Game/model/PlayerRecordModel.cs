using IdleRange.Engine;
using TORVENFramework;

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

    public void RecordLastLeaveGame()
    {
        info.lastLeaveGameDate = TimeUtils.GetDateTimeStr();
        Save();
    }

    /// <summary>
    /// Whole minutes since the last leave (0 if the clock was set back before it); on a later
    /// calendar day it also restarts today's video count. A leave date that is not a date offers
    /// nothing and is rewritten to now.
    /// </summary>
    public int GetOfflineMins()
    {
        DateTime now = TimeUtils.Now;
        if (!TryParse(info.lastLeaveGameDate, out DateTime last))
        {
            Log.Warning($"lastLeaveGameDate \"{info.lastLeaveGameDate}\" is not a date; no offline reward, recorded now instead");
            RecordLastLeaveGame();
            return 0;
        }
        if (last.Date < now.Date)
        {
            ResetWatchVideoTimes();
        }
        if (last > now)
        {
            return 0;
        }
        return (int)(now - last).TotalMinutes;
    }

    /// <summary>
    /// Counts one watched rewarded video. The day's count restarts at 1 on the first watch of a later
    /// calendar day than the last counted one, and the reference date follows every watch.
    /// </summary>
    public void RecordWatchRewardAD()
    {
        DateTime now = TimeUtils.Now;
        info.rewardVideoWatchedNum++;
        bool newDay = !TryParse(info.lastWatchADTime, out DateTime lastWatch) || lastWatch.Date < now.Date;
        info.watchVideoNumToday = newDay ? 1 : info.watchVideoNumToday + 1;
        info.lastWatchADTime = TimeUtils.GetDateTimeStr(now);
        Save();
    }

    public int GetTodayWatchRewardADTime() => info.watchVideoNumToday;

    public void ResetWatchVideoTimes()
    {
        info.watchVideoNumToday = 0;
        Save();
    }

    public bool CanPlayVideo() => info.watchVideoNumToday < DailyVideoLimit;

    public DateTime GetInstallGameDate() => TimeUtils.GetDateTime(info.installGameDate);

    static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        try
        {
            value = TimeUtils.GetDateTime(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
