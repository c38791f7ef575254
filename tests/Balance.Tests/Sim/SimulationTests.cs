/*
 * Plays the real game for some simulated minutes with a scripted player, then checks the recorded
 * events, the last sample and the warnings drawn from them. Holder describes the player, and Play
 * runs the simulation and returns its record. Many tests first replace GameTuning.Current to force
 * a situation, and this must happen before Play. That value is shared by the whole process, so
 * each instance remembers it when built and puts it back in Dispose.
 */
using IdleRange.Balance.Output;
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;
using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Tests.Sim;

/// <summary>Short runs of the real game through the simulator (a few simulated minutes each).</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class SimulationTests : IDisposable
{
    /// <summary>
    /// Read when the instance is built, before a test body can replace the tuning, so it holds the
    /// value to put back.
    /// </summary>
    readonly GameTuning shipped = GameTuning.Current;

    public SimulationTests() => Log.ToConsole = false;

    public void Dispose() => GameTuning.Current = shipped;

    /// <summary>
    /// A player who keeps the trigger held, so that differences between tests come from spending,
    /// claims and tuning. Claims are taken every time unless a test says otherwise.
    /// </summary>
    static PlayerProfile Holder(Spending spending, ClaimPolicy claims = ClaimPolicy.Every) => new()
    {
        Name = "test",
        Fire = new Fire { Mode = FireMode.Hold },
        Spending = spending,
        Claims = claims,
    };

    /// <summary>
    /// Takes simulated minutes, while the run's options count in hours: 15 becomes 0.25.
    /// </summary>
    static RunResult Play(PlayerProfile profile, double minutes)
    {
        var sim = new Simulation(profile, new RunOptions { Hours = minutes / 60 });
        sim.Run();
        return new RunResult(profile.Name, sim.Recorder.Samples, sim.Recorder.Events);
    }

    static List<string> Bought(RunResult run) => run.Events.Where(e => e.Kind == "buy").Select(e => e.Detail).ToList();

    /// <summary>
    /// Four minutes are enough for the cheapest upgrade, a level claim and the second gun, which
    /// has index 1 in the event text.
    /// </summary>
    [Fact]
    public void TheCheapestSpenderBuysProfitFirstThenClaimsAndBuysTheSecondGun()
    {
        RunResult run = Play(Holder(new Spending { Mode = SpendingMode.Cheapest }), 4);

        // At the first levels profit costs 232, exp 244 and damage 384.
        Assert.Equal("profit 2", Bought(run)[0]);
        Assert.Contains(run.Events, e => e.Kind == "claim" && e.Detail == "level 2");
        Assert.Contains(run.Events, e => e.Kind == "gun" && e.Detail == "bought 1");
        Assert.True(run.Samples[^1].IncomeKills > 0);
    }

    [Fact]
    public void APlayerWhoBuysOnlyDamageAndNoGunsBuysNothingElse()
    {
        RunResult run = Play(Holder(new Spending { Upgrades = new[] { "damage" }, BuyGuns = false }), 4);

        Assert.NotEmpty(Bought(run));
        Assert.All(Bought(run), b => Assert.StartsWith("damage", b));
        // The first gun needs several hits for a level 1 cube.
        Assert.DoesNotContain(Bought(run), b => b.EndsWith(RunRecorder.OneHitAlready, StringComparison.Ordinal));
        Assert.DoesNotContain(run.Events, e => e.Kind == "gun");
        // The player starts with one gun, so a count of 1 means that none was bought.
        Assert.Equal(1, run.Samples[^1].GunsOwned);
    }

    [Fact]
    public void AnAutomaticOnlyPlayerHoldsTheRangeUntilTheGunFiresByItself()
    {
        // Only the way of firing differs from the usual player. The run must reach the level where
        // guns fire by themselves, and still be killing targets at its end.
        RunResult run = Play(Holder(new Spending()) with { Fire = new Fire { Mode = FireMode.Auto } }, 6);

        Assert.True(run.Samples[^1].Level >= IdleRange.Game.Gameplay.Guns.PlayGun.AutoFireLevel);
        Assert.True(run.Samples[^1].KillsPerSecond > 0);
    }

    /// <summary>
    /// The player refuses every claim, yet ends at level 2 and not 1, because the tutorial takes
    /// the first level-up itself.
    /// </summary>
    [Fact]
    public void APlayerWhoNeverClaimsStaysWhereTheLevelUpTutorialLeavesThem()
    {
        RunResult run = Play(Holder(new Spending(), ClaimPolicy.Never), 6);

        Assert.Equal(2, run.Samples[^1].Level);
    }

    [Fact]
    public void GreenTargetsThatHealNinetyPercentEveryTwoSecondsRaiseTheUnkillableAndStallWarningsAndNoSentAway()
    {
        // Healing 90 % every 2 s undoes the gun's work, so targets are sent away with no new low
        // in their hit points. That makes them stalled, and none may be reported as nearly beaten.
        GameTuning.Current = new GameTuning { HealShare = 0.9f, HealGap = 2 };

        RunResult run = Play(Holder(new Spending { BuyGuns = false }), 15);
        List<Warning> found = Warnings.Find(run, new WarningRules { StallMinutes = 10 });

        Assert.Contains(found, w => w.Kind == "stall");
        Warning unkillable = Assert.Single(found, w => w.Kind == "unkillable");
        Assert.StartsWith("Green target", unkillable.Text);
        Assert.DoesNotContain(found, w => w.Kind == "sent-away");
        Assert.True(run.Samples[^1].WalkOffs > 10);
    }

    [Theory]
    // No boss comes.
    [InlineData(1000, false)]
    // A boss at every chance from the first level, healing as hard as the ordinary targets: it stalls and leaves on its timer.
    [InlineData(1, true)]
    public void OnlyOrdinaryTargetsSentAwayStalledAreUnkillableWhileBossesThatOutlastTheirTimeAreWalkOffs(int bossMinLevel, bool bosses)
    {
        // Green targets heal 90 % every 2 s: the front watch sends the ordinary ones away stalled.
        GameTuning.Current = new GameTuning { HealShare = 0.9f, HealGap = 2, BossMinLevel = bossMinLevel, BossChancePercent = 100, BossEvery = 3 };

        RunResult run = Play(Holder(new Spending { BuyGuns = false }), 15);
        // One walk-off is enough for a warning here, so the boss warning doesn't depend on how
        // many bosses come in 15 minutes.
        var rules = new WarningRules { StallMinutes = 10, WalkOffCount = 1 };
        List<Warning> unkillable = Warnings.Unkillable(run, rules).ToList();

        // First makes sure that stalled bosses really occurred in the second case. Without it, the
        // check that no boss is called unkillable could pass for lack of bosses.
        Assert.Equal(bosses, Warnings.WalkOffsOf(run).Any(x => x.Left.Boss && x.Left.Stalled(GameTuning.Current.StallSeconds)));
        Assert.Contains(unkillable, w => w.Text.StartsWith("Green target", StringComparison.Ordinal) && w.Text.Contains("was sent away unbeaten", StringComparison.Ordinal));
        Assert.DoesNotContain(unkillable, w => w.Text.StartsWith("boss", StringComparison.Ordinal));
        Assert.Equal(bosses, Warnings.WalkOffs(run, rules).Any(w => w.Text.StartsWith("boss", StringComparison.Ordinal) && w.Text.Contains("walked off at the end of its time", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFrontWatchThatJudgesThePaceOfEveryTargetAfterTwoSecondsSendsAwayTargetsThePlayerIsBeating()
    {
        // No commitment at half the hit points, and a cap that a target needing a few seconds overruns.
        GameTuning.Current = new GameTuning { HealShare = 0, CommitShare = 1, PaceSeconds = 2, FrontCapSeconds = 2.5f };

        // Buying only profit and claiming nothing keeps the damage and the level low, so that
        // targets go on needing longer than the cap. With no healing, their hit points only fall.
        RunResult run = Play(Holder(new Spending { BuyGuns = false, Upgrades = new[] { "profit" } }, ClaimPolicy.Never), 5);

        Warning sent = Assert.IsType<Warning>(Warnings.SentAway(run).FirstOrDefault());
        Assert.Contains("while the player was beating it", sent.Text);
    }

    [Fact]
    public void UpgradesPricedTwentyTimesHigherLeaveGapsAfterPurchaseDecisions()
    {
        GameTuning.Current = new GameTuning { ProfitPriceA = 2000, DamagePriceA = 3000, ExpPriceA = 2000 };

        RunResult run = Play(Holder(new Spending { BuyGuns = false }, ClaimPolicy.Never), 12);

        // The player never claims, so the gaps share one level phase and merge into one warning.
        // The second check can't find any, since the run lasts 12 minutes and the limit is 60.
        Warning gap = Assert.Single(Warnings.Gaps(run, new WarningRules { GapMinutes = 2 }));
        Assert.Contains("minutes of play", gap.Text);
        Assert.Empty(Warnings.Gaps(run, new WarningRules { GapMinutes = 60 }));
    }

    [Fact]
    public void AnAdvertLoverSpendsItsAdvertsOnTheBuffsAloneUntilTheDaysLimitIsUsedUp()
    {
        // A limit of 3 is low enough to be used up within the 8 minutes, so the exact count shows
        // that the player stops there.
        GameTuning.Current = new GameTuning { DailyVideoLimit = 3 };
        PlayerProfile lover = PlayerProfile.Load(Path.Combine(AppContext.BaseDirectory, "strategies", "advert-lover.json"));

        RunResult run = Play(lover, 8);

        List<RunEvent> adverts = run.Events.Where(e => e.Kind == "advert").ToList();
        Assert.Equal(3, adverts.Count);
        Assert.All(adverts, a => Assert.StartsWith("placement 4,", a.Detail));
        // The default rules are used, so this also requires that their advert limit is no higher
        // than 3.
        Warning day = Assert.Single(Warnings.AdvertDays(run, new WarningRules()));
        Assert.StartsWith("2026-01-05: 3 adverts", day.Text);
        Assert.True(run.Samples[^1].IncomeAdverts > 0);
    }

    [Theory]
    // A boss at every front from level 1: one of 100,000 times a cube's hit points holds out its minute and walks off;
    // one of 1 falls to the gun.
    [InlineData(100000, RunRecorder.BossLeft, RunRecorder.BossKilled)]
    [InlineData(1, RunRecorder.BossKilled, RunRecorder.BossLeft)]
    public void ABossThatHoldsTheFrontItsMinuteIsRecordedAsWalkedOffNotKilled(int hpFactor, string seen, string notSeen)
    {
        // The upper bound of the boss's hit points sits just above the lower one, so the size
        // hardly varies and the outcome depends on the factor alone.
        GameTuning.Current = new GameTuning { BossMinLevel = 1, BossEvery = 1, BossChancePercent = 100, BossHpMin = hpFactor, BossHpMax = hpFactor + 1 };

        RunResult run = Play(Holder(new Spending { BuyGuns = false }, ClaimPolicy.Never), 3);

        Assert.Contains(run.Events, e => e.Kind == RunRecorder.BossArrived);
        RunEvent end = run.Events.First(e => e.Kind == seen);
        Assert.DoesNotContain(run.Events, e => e.Kind == notSeen);
        if (seen == RunRecorder.BossLeft)
        {
            // The recorded text is parsed back to check the walk-off itself: about 60 seconds at
            // the front, some hit points left, and some damage taken, so the boss was under fire.
            WalkOff left = WalkOff.Parse(end.Detail)!;
            Assert.True(left.Boss);
            Assert.Equal(60, left.Seconds, 0.5);
            Assert.True(left.Hp > 0 && left.Dealt > 0);
        }
    }

    [Fact]
    public void DamageUpgradesOfAGunThatKillsEveryTargetInOneHitRaiseTheNoEffectWarning()
    {
        // A million damage kills each target with one hit from the start, so no damage upgrade can
        // lower the number of hits.
        GameTuning.Current = new GameTuning { Guns = new[] { new GunTuning { Index = 0, Damage = 1e6f } } };

        RunResult run = Play(Holder(new Spending { Upgrades = new[] { "damage" }, BuyGuns = false }), 3);

        Assert.NotEmpty(Bought(run));
        Assert.All(Bought(run), b => Assert.EndsWith(RunRecorder.OneHitAlready, b));
        Warning w = Assert.Single(Warnings.IdleDamage(run));
        // The player buys nothing but damage, so both figures in the warning equal the number of
        // purchases.
        Assert.StartsWith($"{Bought(run).Count} of {Bought(run).Count} damage upgrades", w.Text);
    }
}
