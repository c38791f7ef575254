using System.Diagnostics;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Faults;

/// <summary>The clock moved forward and back (faketime): no advert count reset on one real day, no offline pay for play, bounded buffs.</summary>
static class ClockTrials
{
    public static void Moved(Harness h)
    {
        if (!HasFaketime())
        {
            h.Note("moved clock", "faketime", "skipped: install Debian's faketime", true);
            return;
        }
        SaveFolder folder = h.Seed("clock");
        PlayerRecordInfo r = folder.Read<PlayerRecordInfo>();
        r.watchVideoNumToday = 30;
        r.lastWatchADTime = TimeUtils.GetDateTimeStr(DateTime.Now);
        folder.Write(r);
        PlayerInfo p = folder.Read<PlayerInfo>();
        p.doubleRevenueEndTime = TimeUtils.GetDateTimeStr(DateTime.Now.AddYears(10));
        folder.Write(p);

        using (var ahead = new AppRun(h, folder.Path, 8, fakeTime: "+1d"))
        {
            ahead.WaitExit(60);
        }
        using (var back = new AppRun(h, folder.Path, 8))
        {
            back.WaitExit(60);
        }
        r = folder.Read<PlayerRecordInfo>();
        bool count = r.watchVideoNumToday == 30 && SaveFolder.Date(r.lastWatchADTime).Date == DateTime.Now.Date;
        DateTime leave = SaveFolder.Date(r.lastLeaveGameDate);
        DateTime buff = SaveFolder.Date(folder.Read<PlayerInfo>().doubleRevenueEndTime);
        h.Note("moved clock", "a run with the clock a day ahead, then one at the real time; a buff stored 10 years ahead",
            $"today's advert count {r.watchVideoNumToday} (kept: {count}), leave time {leave:MM-dd HH:mm} (not moved back from the day ahead: {leave > DateTime.Now.AddHours(20)}), buff ends {buff:MM-dd HH:mm} (within 15 h of the run: {buff <= DateTime.Now.AddDays(1).AddHours(15.1)})",
            count && leave > DateTime.Now.AddHours(20) && buff <= DateTime.Now.AddDays(1).AddHours(15.1));


        SaveFolder fresh = h.Seed("clock-back");
        DateTime before = SaveFolder.Date(fresh.Read<PlayerRecordInfo>().lastLeaveGameDate);
        using (var behind = new AppRun(h, fresh.Path, 8, fakeTime: "-3h"))
        {
            behind.WaitExit(60);
        }
        DateTime after = SaveFolder.Date(fresh.Read<PlayerRecordInfo>().lastLeaveGameDate);
        h.Note("clock set back", "a run with the clock 3 hours behind after a run at the real time",
            $"leave time {before:HH:mm:ss} before, {after:HH:mm:ss} after (never moved back, so the next real start pays no offline time for the run)",
            after >= before);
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
