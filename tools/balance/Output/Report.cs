using System.Globalization;
using System.Text;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>The report over every run (Markdown, and the same as HTML): the time-to-level table, the charts, each run's figures and the warnings.</summary>
public static class Report
{
    public const string FileName = "report.md";

    /// <summary>The same report as a page for a browser.</summary>
    public const string HtmlFileName = "report.html";

    public static readonly int[] Milestones = { 5, 10, 20, 50, 100, 150 };

    /// <summary>The kinds of warning, in the order the report counts them.</summary>
    public static readonly string[] Kinds = { "unkillable", "walk-off", "stall", "gap", "burst", "adverts", "no-effect", "shop" };

    public static string Write(string folder, IReadOnlyList<RunResult> runs, IReadOnlyList<Warning> warnings, WarningRules rules, string command, string? tuning)
    {
        Directory.CreateDirectory(folder);
        var charts = new List<(string Title, string File)>
        {
            ("Level over time", Plots.Level(runs, folder)),
            ("Coins (log scale)", Plots.Coins(runs, folder)),
            ("Time to each gun", Plots.Guns(runs, folder)),
            ("Gaps between purchases per phase", Plots.Gaps(runs, folder)),
            ("Seconds of income for the cheapest next purchase", Plots.Affordability(runs, folder)),
        };
        foreach (RunResult r in runs)
        {
            charts.Add(($"Damage needed against damage had: {r.Name}", Plots.Damage(r, folder)));
        }

        var md = new StringBuilder();
        md.AppendLine("# Balance report").AppendLine();
        md.AppendLine($"Made with `{command}`{(tuning != null ? $", balance overrides from `{tuning}`" : "")}.").AppendLine();
        md.AppendLine("## Time to level").AppendLine();
        md.AppendLine("Simulated hours from the first start (hours of play in brackets); a dash: not reached.").AppendLine();
        md.Append("| profile |");
        foreach (int m in Milestones)
        {
            md.Append(CultureInfo.InvariantCulture, $" level {m} |");
        }
        md.AppendLine(" level at the end | guns | restarts |");
        md.Append("|---|").Append(string.Concat(Enumerable.Repeat("---:|", Milestones.Length + 3))).AppendLine();
        foreach (RunResult r in runs)
        {
            md.Append(CultureInfo.InvariantCulture, $"| {r.Name} |");
            foreach (int m in Milestones)
            {
                Sample? at = r.Samples.FirstOrDefault(s => s.Level >= m);
                md.Append(at == null ? " - |" : string.Format(CultureInfo.InvariantCulture, " {0:F2} ({1:F2}) |", at.Hours, at.PlayHours));
            }
            Sample last = r.Samples[^1];
            md.AppendLine(CultureInfo.InvariantCulture, $" {last.Level} | {last.GunsOwned} | {r.Events.Count(e => e.Kind == "restart")} |");
        }
        md.AppendLine().AppendLine("## Income by source").AppendLine();
        md.AppendLine("| profile | kills | level claims | offline | adverts | adverts watched |");
        md.AppendLine("|---|---:|---:|---:|---:|---:|");
        foreach (RunResult r in runs)
        {
            Sample l = r.Samples[^1];
            double total = Math.Max(1, l.IncomeKills + l.IncomeClaims + l.IncomeOffline + l.IncomeAdverts);
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {r.Name} | {l.IncomeKills / total:P1} | {l.IncomeClaims / total:P1} | {l.IncomeOffline / total:P1} | {l.IncomeAdverts / total:P1} | {l.AdvertsTotal} |");
        }
        md.AppendLine().AppendLine("## Bosses and walk-offs").AppendLine();
        md.AppendLine("A target that holds the front too long walks off unbeaten and pays nothing: a boss after its time at the front, an ordinary target that stops losing hit points under fire.").AppendLine();
        md.AppendLine("| profile | bosses | killed | walked off | ordinary targets walked off | of them out-healed |");
        md.AppendLine("|---|---:|---:|---:|---:|---:|");
        foreach (RunResult r in runs)
        {
            int left = r.Events.Count(e => e.Kind == RunRecorder.TargetLeft);
            int healed = r.Events.Count(e => e.Kind == RunRecorder.TargetLeft && WalkOff.Parse(e.Detail) is { OutHealed: true });
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {r.Name} | {r.Events.Count(e => e.Kind == RunRecorder.BossArrived)} | {r.Events.Count(e => e.Kind == RunRecorder.BossKilled)} | {r.Events.Count(e => e.Kind == RunRecorder.BossLeft)} | {left} | {healed} |");
        }
        md.AppendLine().AppendLine("## Adverts per calendar day").AppendLine();
        var days = runs.SelectMany(r => Warnings.AdvertsByDay(r).Select(d => d.Day)).Distinct().Order().ToList();
        if (days.Count == 0)
        {
            md.AppendLine("No profile watched an advert.");
        }
        else
        {
            md.Append("| profile |").AppendJoin("", days.Select(d => $" {d:yyyy-MM-dd} |")).AppendLine();
            md.Append("|---|").Append(string.Concat(Enumerable.Repeat("---:|", days.Count))).AppendLine();
            foreach (RunResult r in runs)
            {
                var byDay = Warnings.AdvertsByDay(r).ToDictionary(d => d.Day, d => d.Adverts.Length);
                md.Append(CultureInfo.InvariantCulture, $"| {r.Name} |").AppendJoin("", days.Select(d => $" {byDay.GetValueOrDefault(d)} |")).AppendLine();
            }
        }
        md.AppendLine().AppendLine("## Charts").AppendLine();
        foreach (var (title, file) in charts)
        {
            md.AppendLine($"### {title}").AppendLine().AppendLine($"![{title}]({file})").AppendLine();
        }
        md.AppendLine("## Warnings").AppendLine();
        md.AppendLine(string.Format(CultureInfo.InvariantCulture,
            "Thresholds: a stall is more than {0:G} minutes of play without income (`--stall-minutes`); a gap more than {1:G} minutes of play between purchases (`--gap-minutes`); "
            + "a burst more than {2} purchases within {3:G} s (`--burst-count`, `--burst-seconds`); an unkillable target walked off out-healed at least {4} times (`--unkillable-count`); "
            + "a walk-off warning is at least {6} walk-offs in a level phase of one colour the player out-damaged, or bosses that outlasted their time (`--walk-off-count`); "
            + "an advert day has at least {5} adverts (`--adverts-per-day`); a damage upgrade changes nothing when every ordinary target in the line fell to one hit already.",
            rules.StallMinutes, rules.GapMinutes, rules.BurstCount, rules.BurstSeconds, rules.UnkillableCount,
            rules.AdvertsPerDay > 0 ? rules.AdvertsPerDay : IdleRange.Game.Model.GameTuning.Current.DailyVideoLimit, rules.WalkOffCount)).AppendLine();
        if (warnings.Count == 0)
        {
            md.AppendLine("None.");
        }
        else
        {
            md.AppendLine("| profile |" + string.Concat(Kinds.Select(k => $" {k} |")));
            md.AppendLine("|---|" + string.Concat(Kinds.Select(_ => "---:|")));
            foreach (RunResult r in runs)
            {
                md.AppendLine($"| {r.Name} |" + string.Concat(Kinds.Select(k => $" {warnings.Count(w => w.Run == r.Name && w.Kind == k)} |")));
            }
            md.AppendLine();
        }
        foreach (var group in warnings.GroupBy(w => w.Run))
        {
            md.AppendLine($"### {group.Key}").AppendLine();
            foreach (Warning w in group.OrderBy(w => w.Hours))
            {
                md.AppendLine($"- **{w.Kind}**: {w.Text}");
            }
            md.AppendLine();
        }
        md.AppendLine("## Data").AppendLine();
        foreach (RunResult r in runs)
        {
            md.AppendLine($"- {r.Name}: [time series](runs/{r.Name}/{RunResult.SeriesFile}), [events](runs/{r.Name}/{RunResult.EventsFile})");
        }
        string path = Path.Combine(folder, FileName);
        File.WriteAllText(path, md.ToString());
        File.WriteAllText(Path.Combine(folder, HtmlFileName), HtmlPage.FromMarkdown(md.ToString()));
        return path;
    }
}
