using System.Diagnostics;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Faults;

/// <summary>
/// The clock moved forward and back between runs (faketime): nothing stays locked in the future, a running buff keeps
/// the time it had left either way, and no move pays extra or takes away what was earned.
/// </summary>
static class ClockTrials
{
    static readonly TimeSpan Slack = TimeSpan.FromMinutes(2);

    public static void Moved(Harness h)
    {
        if (!HasFaketime())
        {
            h.Note("moved clock", "faketime", "skipped: install Debian's faketime", false);
            return;
        }
        YearsAhead(h);
        AdvertADayAhead(h);
        SetBack(h);
    }

    // A session ten years ahead, then one at the right time: adverts and offline time are not held until then.
    static void YearsAhead(Harness h)
    {
        SaveFolder folder = h.Seed("clock-years");
        Run(h, folder, "+10y");
        Run(h, folder, null);
        PlayerRecordInfo r = folder.Read<PlayerRecordInfo>();
        DateTime now = DateTime.Now;
        DateTime leave = SaveFolder.Date(r.lastLeaveGameDate);
        DateTime watch = SaveFolder.Date(r.lastWatchADTime);
        h.Note("clock years ahead", "a run with the clock 10 years ahead, then one at the right time",
            $"leave time {leave:yyyy-MM-dd HH:mm}, last advert day {watch:yyyy-MM-dd} (neither ahead of now: {leave <= now + Slack && watch <= now + Slack})",
            leave <= now + Slack && watch <= now + Slack);
    }

    // An advert watched with the clock a day ahead gives its half hour once the clock is right, and the real day's adverts stay free.
    static void AdvertADayAhead(Harness h)
    {
        SaveFolder folder = h.Seed("clock-advert");
        DateTime ahead = DateTime.Now.AddDays(1);
        HalfHourBuff(folder, ahead);
        PlayerRecordInfo r = folder.Read<PlayerRecordInfo>();
        r.lastWatchADTime = TimeUtils.GetDateTimeStr(ahead);
        r.watchVideoNumToday = 1;
        r.lastLeaveGameDate = TimeUtils.GetDateTimeStr(ahead);
        folder.Write(r);
        Run(h, folder, null);
        DateTime now = DateTime.Now;
        DateTime end = SaveFolder.Date(folder.Read<PlayerInfo>().doubleRevenueEndTime);
        r = folder.Read<PlayerRecordInfo>();
        bool half = end >= now.AddMinutes(28) && end <= now.AddMinutes(30) + Slack;
        bool free = r.watchVideoNumToday < PlayerRecordModel.DailyVideoLimit && SaveFolder.Date(r.lastWatchADTime) <= now + Slack;
        h.Note("advert a day ahead", "a 30-minute buff and one advert from a run a day ahead, then a run at the right time",
            $"the buff ends in {(end - now).TotalMinutes:0.0} min (its half hour: {half}), today's adverts {r.watchVideoNumToday} of {PlayerRecordModel.DailyVideoLimit} (not locked: {free})",
            half && free);
    }

    // A buff running when the clock is set back a day keeps its time during that run and once the clock is right again.
    static void SetBack(Harness h)
    {
        SaveFolder folder = h.Seed("clock-back");
        DateTime start = DateTime.Now;
        HalfHourBuff(folder, start);
        Run(h, folder, "-1d");
        DateTime behindEnd = SaveFolder.Date(folder.Read<PlayerInfo>().doubleRevenueEndTime);
        bool notLonger = behindEnd <= DateTime.Now.AddDays(-1).AddMinutes(30) + Slack;
        string back = Run(h, folder, null);
        DateTime now = DateTime.Now;
        DateTime end = SaveFolder.Date(folder.Read<PlayerInfo>().doubleRevenueEndTime);
        double played = (now - start).TotalMinutes;
        bool kept = end >= start.AddMinutes(30) - Slack && end <= start.AddMinutes(30) + Slack;
        // The day the clock was behind is not time away: the times saved meanwhile move forward by it.
        bool noPay = back.Contains("the clock is back on the calendar");
        h.Note("clock set back", "a 30-minute buff, a run with the clock a day behind, then a run at the right time",
            $"during the set-back run the buff ran to {behindEnd:MM-dd HH:mm} (no longer than its half hour: {notLonger}); at the right time it ends "
            + $"{(end - now).TotalMinutes:0.0} min from now after {played:0.0} min played (kept: {kept}); the day behind not counted as time away: {noPay}",
            notLonger && kept && noPay);
    }

    // Double revenue for 30 minutes from the moment given, as a watched advert leaves it.
    static void HalfHourBuff(SaveFolder folder, DateTime from)
    {
        PlayerInfo p = folder.Read<PlayerInfo>();
        p.doubleRevenueEndTime = TimeUtils.GetDateTimeStr(from.AddMinutes(30));
        folder.Write(p);
        ClockInfo c = folder.Read<ClockInfo>();
        c.doubleRevenueLeft = 1800;
        folder.Write(c);
    }

    static string Run(Harness h, SaveFolder folder, string? fakeTime)
    {
        using var run = new AppRun(h, folder.Path, 8, fakeTime: fakeTime);
        run.WaitExit(60);
        return run.Output;
    }

    static bool HasFaketime()
    {
        try
        {
            using Process? p = Process.Start(new ProcessStartInfo("faketime", "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            p?.WaitForExit();
            return p != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
