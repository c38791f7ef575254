/*
 * Checks the economy as a player sees it, through PlayerModel instead of the static formulas. A
 * fresh player has level one everywhere, so the expected figures are those of the formulas at
 * level one. Other tests cover the bounds on offline minutes, growth at very high levels and the
 * steps of a purchase. Figures gathers the amounts for one level by changing the fixture's record
 * in place.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class PlayerModelEconomyTests : FixtureTests<ModelFixture>
{
    public static TheoryData<string, Func<PlayerModel, BigInteger>, int> LevelOneValues => new()
    {
        { "profit", p => p.GetPorfit(), 110 },
        { "profit price", p => p.GetProfitLvlUpCost(), 232 },
        { "damage price", p => p.GetDamageLvlUpCost(), 384 },
        { "exp price", p => p.GetExpLvlUpCost(), 244 },
        { "next level", p => p.GetNextLevelupSec(), 110 },
        { "level-up reward", p => p.GetLevelupCoin(), 1100 },
        { "offline reward for 5 minutes", p => p.GetOfflineReward(5), 151 },
        { "offline reward for 60 minutes", p => p.GetOfflineReward(60), 1832 },
        { "offline reward for 360 minutes", p => p.GetOfflineReward(360), 11000 },
    };

    [Theory]
    [MemberData(nameof(LevelOneValues))]
    public void AFreshPlayerSeesTheLevelOneEconomy(string what, Func<PlayerModel, BigInteger> value, int expected)
    {
        BigInteger actual = value(f.Player);
        Assert.True(actual == expected, $"{what}: {actual} instead of {expected}");
    }

    [Fact]
    public void AFreshPlayerHasTheLevelOneMultipliers()
    {
        Assert.Equal((2f, 1.08f, 3f, 1.02f, 1f, 1f, false),
            (f.Player.GetDamage(), f.Player.GetExp(), f.Player.GetHpLevel(), f.Player.GetExpLevel(),
             f.Player.GetEarnSpd(), f.Player.GetTribleDamageBuff(), f.Player.GetDisableSkillBuff()));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(1000, 360)]
    public void OfflineMinutesBeyondTheBoundsCountAsTheBound(float minutes, float bound)
    {
        Assert.Equal(f.Player.GetOfflineReward(bound), f.Player.GetOfflineReward(minutes));
    }

    /// <summary>
    /// The first four levels are where a float calculation of one of the curves overflows: damage
    /// price at 335, exp price at 421, profit price at 561, profit and next level at 842.
    /// </summary>
    [Theory]
    [InlineData(335)]
    [InlineData(421)]
    [InlineData(561)]
    [InlineData(842)]
    [InlineData(5_000)]
    [InlineData(100_000)]
    public void PricesAndProfitKeepGrowingPastTheFloatOverflow(int level)
    {
        // Both calls change the same record, so the lower level's figures must be collected in
        // full before the higher level is set.
        BigInteger[] below = Figures(level - 1);
        BigInteger[] at = Figures(level);

        for (int i = 0; i < at.Length; i++)
        {
            Assert.True(at[i] > below[i] && below[i] > 0, $"figure {i} at level {level}: {below[i]} then {at[i]}");
        }
    }

    [Fact]
    public void APurchaseWithExactlyThePriceLeavesNoCoins()
    {
        f.Player.SetCoin(232, false, Vector3.Zero);

        // The price is read before the level rises because the getter follows the current level.
        // Read afterwards it would be 268 (100 * e^0.3 = 134.98, cut to 134 and doubled), leaving
        // -36 coins.
        BigInteger price = f.Player.GetProfitLvlUpCost();
        Assert.True(f.Player.GetCoin() >= price);
        f.Player.SetProfitLvl(f.Player.GetProfitLvl() + 1);
        f.Player.SetCoin(f.Player.GetCoin() - price, false, Vector3.Zero);

        Assert.Equal((BigInteger.Zero, 2), (f.Player.GetCoin(), f.Store.Load<PlayerInfo>().profitLvl));
    }

    BigInteger[] Figures(int level)
    {
        PlayerInfo info = f.Player.info;
        // The amounts depend on different levels, so the four are set together. Writing to the
        // record directly bypasses the model's setters.
        info.profitLvl = info.damageLvl = info.expLvl = info.Level = level;
        return
        [
            f.Player.GetPorfit(), f.Player.GetNextLevelupSec(), f.Player.GetLevelupCoin(), f.Player.GetOfflineReward(60),
            f.Player.GetProfitLvlUpCost(), f.Player.GetDamageLvlUpCost(), f.Player.GetExpLvlUpCost(),
        ];
    }
}
