/*
 * Draws the charts over a set of profiles, then writes one report about them as Markdown and as an
 * HTML page converted from that same text. Write drives it all: the plots save their images into
 * the report folder and hand back file names, then the sections are appended to a single
 * StringBuilder. The section helpers append to that builder too, so the order of the calls is the
 * order of the sections. Most table cells work out a figure for each run first and take the median
 * and range over the seeds afterwards.
 */
using System.Globalization;
using System.Text;
using IdleRange.Balance.Sim;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Output;

/// <summary>
/// The report over every profile, in Markdown and HTML, each figure the seeds' median with their
/// range in brackets: time to level, income by source, walk-offs, adverts per day, the charts and
/// each run's warnings.
/// </summary>
public static class Report
{
    public const string FileName = "report.md";

    /// <summary>The same report as a page for a browser.</summary>
    public const string HtmlFileName = "report.html";

    /// <summary>
    /// Each entry adds a column to the time-to-level table; the header, the separator and the rows
    /// all follow this array's length and order.
    /// </summary>
    public static readonly int[] Milestones = { 5, 10, 20, 50, 100, 150 };

    /// <summary>The kinds of warning, in the order the report counts them.</summary>
    public static readonly string[] Kinds = { "unkillable", "sent-away", "walk-off", "stall", "gap", "burst", "adverts", "no-effect", "shop" };

    /// <summary>
    /// Returns the path of the Markdown file; the HTML page lies beside it. There must be at least
    /// one profile, since Max throws on an empty list, and each run needs at least one sample,
    /// since the tables read Samples[^1]. The warnings arrive already judged: the rules only supply
    /// the thresholds printed above them.
    /// </summary>
    public static string Write(string folder, IReadOnlyList<ProfileRuns> profiles, IReadOnlyList<Warning> warnings, WarningRules rules, string command, string? tuning)
    {
        Directory.CreateDirectory(folder);
        // Building this list draws the charts: each call saves its image and returns the bare file
        // name, which later serves as a link relative to the report folder. The list's order is
        // the order under "Charts".
        var charts = new List<(string Title, string File)>
        {
            ("Level over time", Plots.Level(profiles, folder)),
            ("Coins (log scale)", Plots.Coins(profiles, folder)),
            ("Income by source", Plots.IncomeSources(profiles, folder)),
            ("Time to each gun", Plots.Guns(profiles, folder)),
            ("Gaps between purchase decisions per phase", Plots.Gaps(profiles, folder)),
            ("Seconds of income for the cheapest next purchase", Plots.Affordability(profiles, folder)),
        };
        // The damage chart's file name holds the profile's name, so two profiles of the same name
        // would overwrite each other's image.
        foreach (ProfileRuns p in profiles)
        {
            charts.Add(($"Damage needed against damage dealt: {p.Name}", Plots.Damage(p, folder)));
        }
        int seeds = profiles.Max(p => p.Runs.Count);

        var md = new StringBuilder();
        md.AppendLine("# Balance report").AppendLine();
        md.AppendLine($"Made with `{command}`{(tuning != null ? $", balance values from `{tuning}`" : "")}.").AppendLine();
        // The union of the seeds over all profiles, each listed once in ascending order.
        string seedList = string.Join(", ", profiles.SelectMany(p => p.Runs).Select(r => r.Seed).Distinct().Order());
        md.Append(CultureInfo.InvariantCulture, $"Each profile played {seeds} seed{(seeds == 1 ? "" : "s")} ({seedList}); ")
            .AppendLine("a figure is the median over the seeds, with the lowest and highest in brackets when they differ.").AppendLine();
        md.AppendLine("## Time to level").AppendLine();
        md.AppendLine("Simulated hours from the first start; a dash: not reached; [n of m]: reached by only n of the m seeds.").AppendLine();
        md.Append("| profile |");
        foreach (int m in Milestones)
        {
            md.Append(CultureInfo.InvariantCulture, $" level {m} |");
        }
        md.AppendLine(" level at the end | guns | restarts |");
        // The 3 stands for the columns after the milestones: level at the end, guns and restarts.
        // Adding one means changing the header, this count and the row below together.
        md.Append("|---|").Append(string.Concat(Enumerable.Repeat("---:|", Milestones.Length + 3))).AppendLine();
        foreach (ProfileRuns p in profiles)
        {
            md.Append(CultureInfo.InvariantCulture, $"| {p.Name} |");
            foreach (int m in Milestones)
            {
                // Takes the first sample at or above the milestone, because the level can skip a
                // number between samples: with level 9 at 2.0 h and 11 at 2.5 h, level 10 counts
                // as reached at 2.5 h. A run that never gets there gives null, which OfSome leaves
                // out of the median.
                var (spread, have) = p.OfSome(r => r.Samples.FirstOrDefault(s => s.Level >= m)?.Hours);
                // The count is added only when some seeds reached the level and others did not, as
                // in "[2 of 3]".
                md.Append(' ').Append(spread.Format("F2")).Append(have > 0 && have < p.Runs.Count ? $" [{have} of {p.Runs.Count}]" : "").Append(" |");
            }
            md.AppendLine(CultureInfo.InvariantCulture,
                $" {p.Of(r => r.Samples[^1].Level).Format("F0")} | {p.Of(r => r.Samples[^1].GunsOwned).Format("F0")} | {p.Of(r => r.Events.Count(e => e.Kind == "restart")).Format("F0")} |");
        }
        md.AppendLine().AppendLine("## Income by source").AppendLine();
        md.AppendLine("Shares of all coins earned. What the double-revenue buff adds to a kill, and what an advert adds to a tripled claim or offline reward, is the advert's.").AppendLine();
        md.AppendLine("| profile | kills | level claims | offline | adverts | adverts watched |");
        md.AppendLine("|---|---:|---:|---:|---:|---:|");
        foreach (ProfileRuns p in profiles)
        {
            // The income fields are running totals, so the last sample covers the whole run; a run
            // that earned nothing counts as 0 instead of dividing by zero. The median is taken per
            // source, so a row need not add up to 100: kills of 80, 60 and 50, adverts of 10, 30
            // and 20 and claims of 10, 10 and 30 give 60, 20 and 10.
            string Share(Func<Sample, double> part) => p.Of(r => Plots.Income(r.Samples[^1]) is > 0 and var total ? 100 * part(r.Samples[^1]) / total : 0).Format("F1") + " %";
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {p.Name} | {Share(s => s.IncomeKills)} | {Share(s => s.IncomeClaims)} | {Share(s => s.IncomeOffline)} | {Share(s => s.IncomeAdverts)} | {p.Of(r => r.Samples[^1].AdvertsTotal).Format("F0")} |");
        }
        WalkOffTable(md, profiles);
        AdvertDays(md, profiles);
        md.AppendLine().AppendLine("## Charts").AppendLine();
        foreach (var (title, file) in charts)
        {
            md.AppendLine($"### {title}").AppendLine().AppendLine($"![{title}]({file})").AppendLine();
        }
        WarningList(md, profiles, warnings, rules);
        // WarningList ends with a blank line on both of its paths, so this heading needs none
        // before it.
        md.AppendLine("## Data").AppendLine();
        foreach (RunResult r in profiles.SelectMany(p => p.Runs))
        {
            // Relative to the report folder, and in the seed-N form that ProfileRuns.Load looks
            // for; a change to the run folders' layout must be made here as well.
            string dir = $"runs/{r.Name}/seed-{r.Seed}";
            md.AppendLine($"- {r.Label}: [time series]({dir}/{RunResult.SeriesFile}), [events]({dir}/{RunResult.EventsFile})");
        }
        string path = Path.Combine(folder, FileName);
        File.WriteAllText(path, md.ToString());
        File.WriteAllText(Path.Combine(folder, HtmlFileName), HtmlPage.FromMarkdown(md.ToString()));
        return path;
    }

    /// <summary>
    /// Boss figures come from the run's events, while ordinary walk-offs come from
    /// Warnings.WalkOffsOf and are sorted into causes here.
    /// </summary>
    static void WalkOffTable(StringBuilder md, IReadOnlyList<ProfileRuns> profiles)
    {
        GameTuning t = GameTuning.Current;
        md.AppendLine().AppendLine("## Bosses, walk-offs and stops of kill income").AppendLine();
        // The share printed is the complement of CommitShare: a value of 0.75 would read as 25 %.
        md.AppendLine(string.Format(CultureInfo.InvariantCulture,
            "The front watch sends a target away unpaid when the player is not beating it: a boss after {0:G} s at the front; an ordinary target whose hit points do not fall to a new low over {1:G} s under fire (stalled), "
            + "that at its pace would need more than {2:G} s of fire while it keeps more than {3:P0} of its hit points (too slow), or that nobody strikes for {2:G} s. "
            + "The lab judges each walk-off from what it saw: sent away while beaten means still falling with most of the work done, which the watch should never do. "
            + "The longest stop of kill income is in minutes of play.",
            t.BossFrontSeconds, t.StallSeconds, t.FrontCapSeconds, 1 - t.CommitShare)).AppendLine();
        md.AppendLine("| profile | bosses | killed | walked off | ordinary walk-offs: stalled | too slow | not struck | sent away while beaten | longest stop of kill income |");
        md.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (ProfileRuns p in profiles)
        {
            // Counts within each run, bosses excluded, before the median is taken.
            string Count(Func<WalkOff, bool> which) => p.Of(r => Warnings.WalkOffsOf(r).Count(x => !x.Left.Boss && which(x.Left))).Format("F0");
            bool Stalled(WalkOff w) => w.Stalled(t.StallSeconds);
            // Stalled takes precedence, so a target that was both stalled and not struck is
            // counted once, as stalled. "Too slow" has no test of its own: it is whatever none of
            // the other three claims.
            bool NotStruck(WalkOff w) => !Stalled(w) && w.NotStruck(t.FrontCapSeconds);
            bool Beaten(WalkOff w) => w.Beaten(t.StallSeconds, t.FrontCapSeconds);
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {p.Name} | {p.Of(r => r.Events.Count(e => e.Kind == RunRecorder.BossArrived)).Format("F0")} | {p.Of(r => r.Events.Count(e => e.Kind == RunRecorder.BossKilled)).Format("F0")} "
                + $"| {p.Of(r => r.Events.Count(e => e.Kind == RunRecorder.BossLeft)).Format("F0")} | {Count(Stalled)} | {Count(w => !Stalled(w) && !NotStruck(w) && !Beaten(w))} "
                + $"| {Count(NotStruck)} | {Count(Beaten)} | {p.Of(LongestKillStop).Format("F1")} |");
        }
    }

    /// <summary>The longest stretch of play, in minutes, over which no kill paid (sample to sample).</summary>
    public static double LongestKillStop(RunResult run)
    {
        IReadOnlyList<Sample> s = run.Samples;
        double longest = 0;
        int from = 0;
        // A stop runs from the last sample where kill income rose to the last one before it rises
        // again. With samples a minute apart and totals of 0, 5, 5, 5, 9, the rise at the fifth
        // closes a stop of 2 minutes, from the second sample to the fourth.
        for (int i = 1; i < s.Count; i++)
        {
            if (s[i].IncomeKills > s[i - 1].IncomeKills)
            {
                longest = Math.Max(longest, (s[i - 1].PlayHours - s[from].PlayHours) * 60);
                from = i;
            }
        }
        // The stretch still open at the end counts too, so a run in which no kill paid returns its
        // whole sampled play time.
        return s.Count == 0 ? 0 : Math.Max(longest, (s[^1].PlayHours - s[from].PlayHours) * 60);
    }

    static void AdvertDays(StringBuilder md, IReadOnlyList<ProfileRuns> profiles)
    {
        md.AppendLine().AppendLine("## Adverts per calendar day").AppendLine();
        // Days from every run are merged, so all profiles share the same columns.
        var days = profiles.SelectMany(p => p.Runs).SelectMany(r => Warnings.AdvertsByDay(r).Select(d => d.Day)).Distinct().Order().ToList();
        if (days.Count == 0)
        {
            md.AppendLine("No profile watched an advert.");
            return;
        }
        md.AppendLine("Adverts watched, and in brackets the minutes from the day's first advert to its last.").AppendLine();
        md.Append("| profile |").AppendJoin("", days.Select(d => $" {d:yyyy-MM-dd} |")).AppendLine();
        md.Append("|---|").Append(string.Concat(Enumerable.Repeat("---:|", days.Count))).AppendLine();
        foreach (ProfileRuns p in profiles)
        {
            md.Append(CultureInfo.InvariantCulture, $"| {p.Name} |");
            foreach (DateTime d in days)
            {
                // A seed without adverts that day finds no entry and gets an empty array, so it
                // enters the median as 0 instead of dropping out.
                var counts = p.Runs.Select(r => Warnings.AdvertsByDay(r).FirstOrDefault(x => x.Day == d).Adverts ?? Array.Empty<RunEvent>()).ToList();
                Spread n = Spread.Of(counts.Select(a => (double)a.Length));
                // A span needs two adverts, so seeds with fewer are left out here, though they
                // still count in the number above. First and last are taken by position, which
                // relies on the day's adverts being in time order.
                Spread minutes = Spread.Of(counts.Where(a => a.Length > 1).Select(a => (a[^1].Calendar - a[0].Calendar).TotalMinutes));
                md.Append(' ').Append(n.Format("F0")).Append(minutes.Count > 0 ? $" ({minutes.Format("F0")} min)" : "").Append(" |");
            }
            md.AppendLine();
        }
    }

    static void WarningList(StringBuilder md, IReadOnlyList<ProfileRuns> profiles, IReadOnlyList<Warning> warnings, WarningRules rules)
    {
        md.AppendLine("## Warnings").AppendLine();
        // The placeholders do not appear in numerical order ({7} comes early, {6} before {5}), so
        // a new argument belongs at the end of the list. An AdvertsPerDay of 0 or less prints the
        // game's own daily limit.
        md.AppendLine(string.Format(CultureInfo.InvariantCulture,
            "Thresholds: a stall is more than {0:G} minutes of play without income from any source (`--stall-minutes`); a gap more than {1:G} minutes of play between purchase decisions that change something "
            + "(purchases within {7:G} s of each other are one decision; a damage upgrade that changes no kill is none) (`--gap-minutes`); "
            + "a burst more than {2} purchases within {3:G} s (`--burst-count`, `--burst-seconds`); unkillable: at least {4} ordinary targets of one colour in a stretch sent away because their hit points made no new low over the stall window under fire (`--unkillable-count`; a boss leaves on its timer and counts as a walk-off); "
            + "sent-away: a target sent away while the player was beating it; a walk-off warning is at least {6} walk-offs in a level phase of one colour that fell too slowly, or bosses that outlasted their time (`--walk-off-count`); "
            + "an advert day has at least {5} adverts, the day's adverts used up at the game's limit (`--adverts-per-day`); no-effect: damage upgrades bought while every ordinary target in the line fell to one hit already.",
            rules.StallMinutes, rules.GapMinutes, rules.BurstCount, rules.BurstSeconds, rules.UnkillableCount,
            rules.AdvertsPerDay > 0 ? rules.AdvertsPerDay : GameTuning.Current.DailyVideoLimit, rules.WalkOffCount, Decisions.JoinSeconds)).AppendLine();
        if (warnings.Count == 0)
        {
            md.AppendLine("None.").AppendLine();
            return;
        }
        md.AppendLine("Warnings of each kind, summed over the seeds (in brackets: in how many seeds).").AppendLine();
        md.AppendLine("| profile |" + string.Concat(Kinds.Select(k => $" {k} |")));
        md.AppendLine("|---|" + string.Concat(Kinds.Select(_ => "---:|")));
        foreach (ProfileRuns p in profiles)
        {
            md.Append($"| {p.Name} |");
            foreach (string k in Kinds)
            {
                // A warning belongs to a profile when its Run equals the Label of one of the
                // profile's runs, so both must be built the same way. A kind missing from Kinds
                // gets no column but still shows in the lists below.
                var mine = warnings.Where(w => w.Kind == k && p.Runs.Any(r => r.Label == w.Run)).ToList();
                md.Append(CultureInfo.InvariantCulture, $" {mine.Count}{(mine.Count > 0 ? $" ({mine.Select(w => w.Run).Distinct().Count()})" : "")} |");
            }
            md.AppendLine();
        }
        md.AppendLine();
        // Runs appear in the order of their first warning in the input; within a run the warnings
        // go by time.
        foreach (var group in warnings.GroupBy(w => w.Run))
        {
            md.AppendLine($"### {group.Key}").AppendLine();
            foreach (Warning w in group.OrderBy(w => w.Hours))
            {
                md.AppendLine($"- **{w.Kind}**: {w.Text}");
            }
            md.AppendLine();
        }
    }
}
