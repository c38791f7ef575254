/*
 * Plays simulated players through the game and asserts on the recorded events and samples. Holder
 * builds a player who holds fire, with spending and claiming chosen by the test; Play runs a
 * profile for some minutes and packs the recorder's output as a RunResult, the form the warnings
 * read. GameTuning.Current is static, so Dispose puts back the value found before the test, and a
 * test that needs other tuning must set it before calling Play.
 */
using IdleRange.Balance.Output;
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;
using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Tests.Sim;

/// <summary>Short runs of the real game through the simulator (a few simulated minutes each).</summary>
public sealed class SimulationTests : IDisposable
{
    readonly GameTuning shipped = GameTuning.Current;

    public SimulationTests() => Log.ToConsole = false;

    public void Dispose() => GameTuning.Current = shipped;

    static PlayerProfile Holder(Spending spending, ClaimPolicy claims = ClaimPolicy.Every) => new()
    {
        Name = "test",
        Fire = new Fire { Mode = FireMode.Hold },
        Spending = spending,
        Claims = claims,
    };

    static RunResult Play(PlayerProfile profile, double minutes)
    {
        // The options take hours, so 4 minutes becomes 4 / 60, about 0.067.
        var sim = new Simulation(profile, new RunOptions { Hours = minutes / 60 });
        sim.Run();
        return new RunResult(profile.Name, sim.Recorder.Samples, sim.Recorder.Events);
    }

    /// <summary>
    /// Events keep their recorded order here, so the first entry is the first upgrade bought; guns
    /// have a kind of their own and are left out.
    /// </summary>
    static List<string> Bought(RunResult run) => run.Events.Where(e => e.Kind == "buy").Select(e => e.Detail).ToList();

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
        Assert.DoesNotContain(run.Events, e => e.Kind == "gun");
        Assert.Equal(1, run.Samples[^1].GunsOwned);
    }

    [Fact]
    public void AnAutomaticOnlyPlayerHoldsTheRangeUntilTheGunFiresByItself()
    {
        // The with expression swaps the holding fire mode for the automatic one; six minutes must
        // be enough to reach the level at which guns fire by themselves.
        RunResult run = Play(Holder(new Spending()) with { Fire = new Fire { Mode = FireMode.Auto } }, 6);

        Assert.True(run.Samples[^1].Level >= IdleRange.Game.Gameplay.Guns.PlayGun.AutoFireLevel);
        Assert.True(run.Samples[^1].KillsPerSecond > 0);
    }

    [Fact]
    public void APlayerWhoNeverClaimsStaysWhereTheLevelUpTutorialLeavesThem()
    {
        RunResult run = Play(Holder(new Spending(), ClaimPolicy.Never), 6);

        Assert.Equal(2, run.Samples[^1].Level);
    }

    [Fact]
    public void AGreenTargetThatHealsFasterThanTheGunHitsRaisesTheStallAndUnkillableWarnings()
    {
        // Every healing target fills up again a fifth of a second after each hit.
        GameTuning.Current = new GameTuning { HealShare = 1f, HealFirstDelay = 0.1f, HealGap = 0.2f };

        // Fifteen minutes leaves room for a stall longer than the 10-minute limit.
        RunResult run = Play(Holder(new Spending()), 15);
        List<Warning> found = Warnings.Find(run, new WarningRules { StallMinutes = 10 });

        Assert.Equal(0, run.Samples[^1].IncomeKills);
        Assert.Contains(found, w => w.Kind == "stall");
        // Single also fails on a second unkillable warning, so the green target must be the only
        // one reported.
        Warning unkillable = Assert.Single(found, w => w.Kind == "unkillable");
        Assert.Contains("Green", unkillable.Text);
    }
}
