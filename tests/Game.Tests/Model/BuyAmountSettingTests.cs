/*
 * Checks the chosen buy amount: how it steps round, how it is stored in a record of its own, and
 * how it is read when a new run starts or the stored number is out of range.
 */
using IdleRange.Game.Boot;

namespace IdleRange.Game.Tests.Model;

public sealed class BuyAmountSettingTests
{
    [Theory]
    [InlineData(BuyAmount.One, BuyAmount.Ten)]
    [InlineData(BuyAmount.Hundred, BuyAmount.Max)]
    [InlineData(BuyAmount.Max, BuyAmount.One)]
    public void TheKeyStepsToTheNextAmountAndRoundToTheFirst(BuyAmount from, BuyAmount to) =>
        Assert.Equal(to, BuyAmountSetting.Next(from));

    [Fact]
    public void AChosenAmountIsSavedInItsOwnRecordAndReadBackWhenARunStarts()
    {
        using var fx = new ModelFixture();
        // Kept to show that choosing an amount leaves the player record untouched.
        string player = ModelFixture.StoredJson(nameof(PlayerInfo));
        Assert.Equal(BuyAmount.One, BuyAmountSetting.Current);

        BuyAmountSetting.Set(BuyAmount.Hundred);
        Assert.Equal("{\"amount\":2}", ModelFixture.StoredJson(nameof(BuyAmountInfo)));
        Assert.Equal(player, ModelFixture.StoredJson(nameof(PlayerInfo)));
        // The preferences are written out first, because the second host shares only the data
        // folder with this one.
        fx.Host.Loop.Prefs.Save();

        using var next = new HeadlessHost(new EngineOptions { DataPath = fx.Host.DataPath });
        HeadlessGame.LoadRecords(ModelFixture.Key);
        Assert.Equal(BuyAmount.Hundred, BuyAmountSetting.Current);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void AStoredAmountOutOfRangeReadsAsOneLevel(int stored)
    {
        using var fx = new ModelFixture();
        // Saved straight through the store, past BuyAmountSetting, so the range check on reading
        // is what gets tested.
        fx.Store.Save(new BuyAmountInfo { amount = stored });

        Assert.Equal(BuyAmount.One, BuyAmountSetting.Current);
    }
}
