/*
 * Checks the offers shown for buying upgrade levels: how many levels, at what total cost, and
 * whether the coins suffice. The expected costs are not written down but summed from the player
 * model's own prices, one level at a time, so an offer must equal the same purchases made singly.
 * The cases cover fixed amounts, buying as many as possible, the highest level, and repeated use
 * of one UpgradeOffers object.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class UpgradeOffersTests : IDisposable
{
    readonly ModelFixture fx = new();

    public void Dispose() => fx.Dispose();

    // The player model's own price getter and level setter for each upgrade, so sums are made as ten single purchases would.
    static (Func<PlayerModel, BigInteger> Price, Action<PlayerModel, int> SetLevel) Model(UpgradeKind kind) => kind switch
    {
        UpgradeKind.Profit => (p => p.GetProfitLvlUpCost(), (p, l) => p.SetProfitLvl(l)),
        UpgradeKind.Damage => (p => p.GetDamageLvlUpCost(), (p, l) => p.SetDamageLvl(l)),
        _ => (p => p.GetExpLvlUpCost(), (p, l) => p.SetExpLvl(l)),
    };

    /// <summary>
    /// Sums the prices of the levels bought, each read while the player stands on the level before
    /// it: 3 levels from 5 add the prices at 5, 6 and 7. It changes the level of the fixture's
    /// player, which does not disturb the offers, as they are given the level as an argument.
    /// </summary>
    BigInteger LevelByLevel(UpgradeKind kind, int from, int levels)
    {
        var (price, setLevel) = Model(kind);
        BigInteger sum = BigInteger.Zero;
        for (int i = 0; i < levels; i++)
        {
            setLevel(fx.Player, from + i);
            sum += price(fx.Player);
        }
        return sum;
    }

    // Each upgrade's float curve overflows at its own level (profit 561, damage 335, exp 421); the
    // runs starting a few levels short of it cross it.
    [Theory]
    [InlineData(UpgradeKind.Profit, 1, BuyAmount.Ten)]
    [InlineData(UpgradeKind.Damage, 1, BuyAmount.Hundred)]
    [InlineData(UpgradeKind.Exp, 7, BuyAmount.Ten)]
    [InlineData(UpgradeKind.Profit, 556, BuyAmount.Ten)]
    [InlineData(UpgradeKind.Damage, 330, BuyAmount.Ten)]
    [InlineData(UpgradeKind.Exp, 380, BuyAmount.Hundred)]
    public void AFixedAmountCostsExactlyTheSumOfItsSinglePurchases(UpgradeKind kind, int level, BuyAmount amount)
    {
        var offers = new UpgradeOffers();
        int levels = BuyAmountSetting.Levels(amount);
        BigInteger expected = LevelByLevel(kind, level, levels);

        UpgradeOffer offer = offers.For(kind, level, expected, amount);
        // One coin too few keeps the amount and the cost and only clears the affordable flag; a
        // fixed amount is not cut down to what the coins can pay.
        UpgradeOffer short1 = offers.For(kind, level, expected - 1, amount);

        Assert.Equal(new UpgradeOffer(levels, expected, true), offer);
        Assert.Equal(new UpgradeOffer(levels, expected, false), short1);
    }

    [Theory]
    [InlineData(UpgradeKind.Profit, 1, 7)]
    [InlineData(UpgradeKind.Damage, 325, 15)]
    [InlineData(UpgradeKind.Exp, 415, 12)]
    public void MaxBuysEveryLevelTheCoinsPayForAndNoMore(UpgradeKind kind, int level, int levels)
    {
        var offers = new UpgradeOffers();
        BigInteger exact = LevelByLevel(kind, level, levels);
        // The cost of one level more marks the upper edge: from exact up to next - 1 coins the
        // offer is the same, and at exact - 1 it is one level shorter. The Damage row prices
        // levels 325 to 339 and the Exp row 415 to 426, so both cross the overflow of their curve.
        BigInteger next = LevelByLevel(kind, level, levels + 1);

        Assert.Equal(new UpgradeOffer(levels, exact, true), offers.For(kind, level, exact, BuyAmount.Max));
        Assert.Equal(new UpgradeOffer(levels, exact, true), offers.For(kind, level, next - 1, BuyAmount.Max));
        Assert.Equal(new UpgradeOffer(levels - 1, LevelByLevel(kind, level, levels - 1), true), offers.For(kind, level, exact - 1, BuyAmount.Max));
    }

    /// <summary>
    /// With Max and not even one level affordable, the offer still names one level and its price,
    /// marked as not affordable, instead of zero levels.
    /// </summary>
    [Theory]
    [InlineData(UpgradeKind.Profit)]
    [InlineData(UpgradeKind.Exp)]
    public void MaxWithTooFewCoinsForOneLevelOffersTheNextLevelAtItsPrice(UpgradeKind kind)
    {
        BigInteger price = LevelByLevel(kind, 1, 1);

        UpgradeOffer offer = new UpgradeOffers().For(kind, 1, price - 1, BuyAmount.Max);

        Assert.Equal(new UpgradeOffer(1, price, false), offer);
    }

    [Theory]
    [InlineData(BuyAmount.Hundred, LoadedValues.MaxLevel - 5, 5)]
    [InlineData(BuyAmount.Max, LoadedValues.MaxLevel - 3, 3)]
    [InlineData(BuyAmount.One, LoadedValues.MaxLevel - 1, 1)]
    public void NoOfferTakesALevelPastTheHighestALoadKeeps(BuyAmount amount, int level, int levels)
    {
        // More than enough coins, so only the highest level can limit the offer: Hundred taken
        // five levels below it gives 5.
        BigInteger plenty = BigInteger.Pow(10, 3000);

        UpgradeOffer offer = new UpgradeOffers().For(UpgradeKind.Damage, level, plenty, amount);

        Assert.Equal(levels, offer.Levels);
        Assert.True(offer.Affordable);
        Assert.Equal(LevelByLevel(UpgradeKind.Damage, level, levels), offer.Cost);
    }

    [Fact]
    public void AtTheHighestLevelNothingIsOffered()
    {
        UpgradeOffer offer = new UpgradeOffers().For(UpgradeKind.Exp, LoadedValues.MaxLevel, BigInteger.Pow(10, 3000), BuyAmount.Max);

        Assert.Equal(0, offer.Levels);
        // Zero levels are not affordable however many coins there are, so a caller cannot take
        // this as a purchase for nothing.
        Assert.False(offer.Affordable);
    }

    [Fact]
    public void AnOfferFollowsTheLevelAfterAPurchase()
    {
        var offers = new UpgradeOffers();
        BigInteger coins = BigInteger.Pow(10, 12);
        // The results are dropped; these calls only make the object answer for level 5 first.
        // After ten levels are bought it must answer for level 15 like a new object, with the
        // prices of levels 15 to 24.
        _ = offers.For(UpgradeKind.Profit, 5, coins, BuyAmount.Max);
        _ = offers.For(UpgradeKind.Profit, 5, coins, BuyAmount.Ten);

        UpgradeOffer after = offers.For(UpgradeKind.Profit, 15, coins, BuyAmount.Ten);

        Assert.Equal(new UpgradeOffers().For(UpgradeKind.Profit, 15, coins, BuyAmount.Ten), after);
        Assert.Equal(LevelByLevel(UpgradeKind.Profit, 15, 10), after.Cost);
    }
}
