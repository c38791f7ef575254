/*
 * Checks how game tuning is read from JSON overrides by Parse, changed one value at a time by
 * With, and looked up by name through Shipped.
 */
using IdleRange.Balance.Cli;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Tests.Cli;

public sealed class TuningFileTests
{
    /// <summary>
    /// Names match in any case. A gun's entry may be partial too: FireRate stays null because the
    /// file gives only Damage.
    /// </summary>
    [Fact]
    public void AnOverrideFileChangesOnlyTheValuesItNames()
    {
        GameTuning t = TuningFile.Parse("{ \"healshare\": 0.2, // comments are allowed\n \"Guns\": [{ \"Index\": 0, \"Damage\": 60 }] }");

        Assert.Equal(0.2f, t.HealShare);
        Assert.Equal(60f, t.Gun(0)!.Damage);
        Assert.Null(t.Gun(0)!.FireRate);
        Assert.Equal(new GameTuning().ProfitPriceB, t.ProfitPriceB);
    }

    /// <summary>
    /// In turn: an unknown name, a fraction for a whole number, and a list where an object is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("{ \"HealShair\": 0.2 }")]
    [InlineData("{ \"BossEvery\": 2.5 }")]
    [InlineData("[1, 2]")]
    public void AMisspeltNameOrAWrongKindOfValueIsRefused(string text)
    {
        Assert.Throws<FormatException>(() => TuningFile.Parse(text));
    }

    [Fact]
    public void ASweepStepChangesOneValueByNameAndKeepsTheRest()
    {
        GameTuning start = TuningFile.Parse("{ \"KillReward\": 0.5 }");

        GameTuning step = TuningFile.With(start, "bossevery", 20);

        Assert.Equal((20, 0.5f), (step.BossEvery, step.KillReward));
        Assert.Throws<FormatException>(() => TuningFile.With(start, "NoSuchValue", 1));
    }

    /// <summary>
    /// Guns exists but is no single number, so it gives null. An unknown name gives null here,
    /// while With throws for it.
    /// </summary>
    [Fact]
    public void TheSweepChartMarksTheShippedNumberOfAPlainValueOnly()
    {
        Assert.Equal(new GameTuning().KillReward, TuningFile.Shipped("killreward")!.Value, 1e-6);
        Assert.Null(TuningFile.Shipped("Guns"));
        Assert.Null(TuningFile.Shipped("NoSuchValue"));
    }
}
