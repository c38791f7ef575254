/*
 * Feeds hand-made runs to the warning rules and checks which warnings come out, often to the exact
 * words. At, Left and Run build the events with set times, so each limit can be met or missed by a
 * known amount. Walk-offs travel as text: Left writes a WalkOff into the event's detail and the
 * rules read it back, so those tests depend on the format that the parsing test pins down.
 */
using IdleRange.Balance.Output;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Tests.Output;

public sealed class WarningsTests
{
    static readonly DateTime Day = new(2026, 1, 5, 9, 0, 0);

    /// <summary>
    /// Takes minutes and stores hours, with the same figure in both hour fields. An event at minute
    /// 5 therefore shows as 0.08 h in the warnings.
    /// </summary>
    static RunEvent At(double playMinutes, string kind, string detail) =>
        new(playMinutes / 60, playMinutes / 60, Day.AddMinutes(playMinutes), kind, detail);

    /// <summary>
    /// The single sample gives the run its level, which is why the expected texts say level 12. It
    /// sits at hour 0, so no gap opens after the last purchase.
    /// </summary>
    static RunResult Run(params RunEvent[] events) =>
        new("test", new[] { new Sample { Level = 12 } }, events);

    [Fact]
    public void PurchasesSecondsApartAreOneDecisionAndADamageUpgradeThatChangesNoKillIsNone()
    {
        // The second purchase comes 3 seconds after the first and joins its decision, and the
        // damage upgrade has no effect, so two decisions remain. The gap counts from the first
        // purchase of the group: 45 minutes, not 44.95.
        RunResult run = Run(At(0, "buy", "profit 2"), At(0.05, "buy", "exp 2"), At(10, "buy", $"damage 3, {RunRecorder.OneHitAlready}"), At(45, "buy", "profit 3"));

        Assert.Equal(new[] { "profit 2", "profit 3" }, Decisions.Of(run).Select(e => e.Detail));
        // The last decision opens a gap to the end of the run (the sample at play minute 0 here): none.
        Assert.Equal(45, Assert.Single(Decisions.Gaps(run)).Minutes, 6);
    }

    [Fact]
    public void AGapLongerThanTheLimitBetweenTwoPurchasesIsReportedOnce()
    {
        // Buying a gun ends a gap just as an upgrade does: from minute 5 to minute 45 is 40
        // minutes. A gap equal to the limit is not reported, as the second check shows.
        RunResult run = Run(At(0, "buy", "profit 2"), At(5, "buy", "exp 2"), At(45, "gun", "bought 1"), At(50, "buy", "profit 3"));

        Warning gap = Assert.Single(Warnings.Gaps(run, new WarningRules { GapMinutes = 30 }));

        Assert.Equal("40 minutes of play without a purchase after exp 2 at 0.08 h (level 12)", gap.Text);
        Assert.Empty(Warnings.Gaps(run, new WarningRules { GapMinutes = 40 }));
    }

    [Fact]
    public void GapsInOneLevelPhaseMakeOneWarningWithTheLongest()
    {
        // The gaps are 40, 80, 5 and 35 minutes, so three pass the limit of 30. The warning's span
        // ends where the last long gap begins, at minute 125 or 2.08 h, not where it ends.
        RunResult run = Run(At(0, "buy", "profit 2"), At(40, "buy", "exp 2"), At(120, "buy", "damage 2"), At(125, "buy", "profit 3"), At(160, "buy", "exp 3"));

        Warning gap = Assert.Single(Warnings.Gaps(run, new WarningRules { GapMinutes = 30 }));

        Assert.Equal("3 gaps over 30 minutes of play between purchases from 0.00 h to 2.08 h (level 12-12); the longest 80 minutes after exp 2 at 0.67 h", gap.Text);
    }

    [Theory]
    [InlineData(16, 1)]
    [InlineData(15, 0)]
    public void MorePurchasesThanTheBurstCountWithinAMinuteIsABurst(int purchases, int bursts)
    {
        // Purchases come 3 seconds apart, so 16 of them span 45 seconds and fit in the window. The
        // count must be above the limit: 15 purchases against a limit of 15 are no burst.
        RunResult run = Run(Enumerable.Range(0, purchases).Select(i => At(i * 0.05, "buy", $"profit {i + 2}")).ToArray());

        Assert.Equal(bursts, Warnings.Bursts(run, new WarningRules { BurstCount = 15, BurstSeconds = 60 }).Count());
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 0)]
    public void ADayWithAtLeastTheAdvertLimitIsReportedWithTheTimeItsAdvertsTook(int limit, int days)
    {
        // Two adverts fall on the first day and one exactly 24 hours later, on the next. Reaching
        // the limit is enough here, so a limit of 2 reports one day and a limit of 1 reports both.
        RunResult run = Run(At(0, "advert", "a"), At(8, "advert", "b"), At(24 * 60, "advert", "c"));

        List<Warning> found = Warnings.AdvertDays(run, new WarningRules { AdvertsPerDay = limit }).ToList();

        Assert.Equal(days, found.Count);
        if (days > 0)
        {
            Assert.Equal("2026-01-05: 2 adverts, the first at 09:00, the last 8 minutes later", found[0].Text);
        }
    }

    // A walk-off of a target of 1000 hp that kept 900 after 20 s at the front.
    static RunEvent Left(double playMinutes, string colour, double dealt, double healed, double sinceLow, bool boss = false, double hp = 900, double seconds = 20) =>
        At(playMinutes, boss ? RunRecorder.BossLeft : RunRecorder.TargetLeft, new WalkOff(colour, boss, hp, 1000, seconds, dealt, healed, sinceLow, 0.1).ToString());

    [Fact]
    public void TargetsWhoseHitPointsDidNotFallOverTheStallWindowMakeOneWarningPerColourAndStretch()
    {
        // The three warnings are Green at minutes 0 and 1, Red at minute 2, and Green again at
        // minute 30. The first averages its two walk-offs: healing of 500 and 400 over 20 s each
        // gives 22.5/s, and 400 dealt gives 20/s.
        RunResult run = Run(
            Left(0, "Green", 400, 500, 20), Left(1, "Green", 400, 400, 21), Left(2, "Red", 400, 500, 20),
            // Still falling a second before it left: sent away for another reason.
            Left(3, "Black", 900, 500, 1),
            // More than the stall limit after the last: a new stretch.
            Left(30, "Green", 400, 500, 20),
            // A boss leaves on its timer, however little it fell: the walk-off warning's.
            Left(31, "Qing", 1000, 2000, 25, boss: true));

        List<Warning> found = Warnings.Unkillable(run, new WarningRules { StallMinutes = 10 }).ToList();

        Assert.Equal(3, found.Count);
        Assert.StartsWith("Green target (from 1000 hp) made no new low in its hit points over 20 s under fire (over its time at the front it healed 22.5/s against the player's 20/s) and was sent away unbeaten 2 times", found[0].Text);
        Assert.Contains(found, w => w.Text.StartsWith("Red target", StringComparison.Ordinal));
        Assert.DoesNotContain(found, w => w.Text.StartsWith("boss", StringComparison.Ordinal));
        Assert.DoesNotContain(found, w => w.Text.Contains("Black", StringComparison.Ordinal));
        // With at least two walk-offs needed per warning, only the first Green stretch is left.
        Assert.Single(Warnings.Unkillable(run, new WarningRules { StallMinutes = 10, UnkillableCount = 2 }));
    }

    [Theory]
    // 100 of 1000 hp left after 60 s, still falling: the rest would take 6.7 s; the player was beating it.
    [InlineData(100, 60, 1, true)]
    // 900 left after 20 s: the rest would take 180 s, far more than the 20 already spent.
    [InlineData(900, 20, 1, false)]
    // 100 left but nothing fell for the stall window: unkillable, not beaten.
    [InlineData(100, 60, 20, false)]
    public void ATargetSentAwayStillFallingWithMostOfTheWorkDoneWarnsOnItsOwn(double hp, double seconds, double sinceLow, bool warns)
    {
        // The damage dealt is 900 in every case, so it can't decide the outcome. The pace comes
        // from the hit points lost: 100 of 1000 in 20 s is 5/s, which leaves 180 s for the other
        // 900.
        RunResult run = Run(Left(10, "Purple", 900, 0, sinceLow, hp: hp, seconds: seconds));

        List<Warning> found = Warnings.SentAway(run).ToList();

        Assert.Equal(warns, found.Count == 1);
        if (warns)
        {
            Assert.Equal("Purple target sent away at 0.17 h (level 12) while the player was beating it: 10 % of its hit points left after 60 s, still falling 1.0 s before", found[0].Text);
        }
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void TargetsThatFellTooSlowlyToDieWithinTheCapAreCountedPerColourAndPhase(int count, int warnings)
    {
        // Three ordinary Red targets count, so a limit of 3 warns and a limit of 4 does not;
        // counting the stalled one would make four. They lie up to an hour apart yet share one
        // warning, because grouping goes by level phase and not by stretch of time.
        RunResult run = Run(
            Left(0, "Red", 900, 500, 1), Left(30, "Red", 900, 500, 1), Left(90, "Red", 900, 500, 1),
            // Stalled: the unkillable warning's, not this one's.
            Left(91, "Red", 400, 500, 20),
            // Bosses leave on their timer, the second one stalled.
            Left(92, "Red", 900, 0, 1, boss: true), Left(93, "Red", 900, 800, 20, boss: true));

        List<Warning> found = Warnings.WalkOffs(run, new WarningRules { WalkOffCount = count }).ToList();

        Assert.Equal(warnings, found.Count);
        if (warnings > 0)
        {
            Assert.Equal("Red target (from 1000 hp) was dealt 45/s (healing 25/s), too slowly to fall within the front watch's cap, and walked off keeping 90 % of its hit points on average, 3 times from 0.00 h to 1.50 h (level 12-12)", found[0].Text);
        }
        // Bosses get a warning of their own, and there a stalled one counts too: both are needed
        // to reach the limit of 2.
        Assert.Single(Warnings.WalkOffs(run, new WarningRules { WalkOffCount = 2 }), w => w.Text.StartsWith("boss Red", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("boss Green kept 1234 of 5E+06 hp after 60.5 s; dealt 4.5E+06, healed 12; lowest 3.5 s ago, hit 0.2 s ago", 3.5)]
    // The shorter text of older runs reads with no stall seen.
    [InlineData("boss Green kept 1234 of 5E+06 hp after 60.5 s; dealt 4.5E+06, healed 12", 0)]
    public void AWalkOffReadsBackFromItsEventText(string text, double sinceLow)
    {
        WalkOff left = WalkOff.Parse(text)!;

        Assert.Equal(("Green", true, 1234.0, 60.5, 12.0, sinceLow), (left.Colour, left.Boss, left.Hp, left.Seconds, left.Healed, left.SinceLow));
        // WalkOff compares by value, so this shows that writing and reading lose nothing. Text of
        // another form gives null, not an exception.
        Assert.Equal(left, WalkOff.Parse(left.ToString()));
        Assert.Null(WalkOff.Parse("killed"));
    }

    [Fact]
    public void DamageUpgradesBoughtWhileEveryTargetFellToOneHitAreCountedOnce()
    {
        // Three damage upgrades are bought and two of them have no effect. The first counts only
        // towards the total, and the profit upgrade towards neither figure.
        RunResult run = Run(
            At(0, "buy", $"damage 2, 3 of 15 ordinary targets in the line need fewer hits"),
            At(1, "buy", $"damage 3, {RunRecorder.OneHitAlready}"),
            At(2, "buy", "profit 2"),
            At(3, "buy", $"damage 4, {RunRecorder.OneHitAlready}"));

        Warning w = Assert.Single(Warnings.IdleDamage(run));

        Assert.StartsWith("2 of 3 damage upgrades", w.Text);
        Assert.Contains("the first damage 3", w.Text);
        Assert.Contains("the last damage 4", w.Text);
        Assert.Empty(Warnings.IdleDamage(Run(At(0, "buy", "damage 2, 1 of 15 ordinary targets in the line need fewer hits"))));
    }
}
