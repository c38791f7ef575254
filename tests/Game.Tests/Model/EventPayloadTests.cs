using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Model;

public sealed class EventPayloadTests
{
    [Fact]
    public void ACoinChangeTravelsAsCoinAnimateAndOriginAndReadsBackTyped()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnCoinChange);
        var from = new Vector3(1, 2, 3);

        CoinChange.Raise(12345, true, from);

        Assert.Equal(new object[] { new BigInteger(12345), true, from }, Assert.Single(seen));
        Assert.True(CoinChange.TryRead(seen[0], out CoinChange change));
        Assert.Equal(new CoinChange(12345, true, from), change);
    }

    [Fact]
    public void AShortCoinPayloadReadsAsNoAnimationFromTheOrigin()
    {
        Assert.True(CoinChange.TryRead(new object[] { new BigInteger(7) }, out CoinChange change));
        Assert.Equal(new CoinChange(7, false, Vector3.Zero), change);
    }

    [Fact]
    public void ShownDamageTravelsAsPointAndDamage()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnShowDamage);

        DamageShown.Raise(new Vector3(0, 1, 5), 12.5f);

        Assert.Equal(new object[] { new Vector3(0, 1, 5), 12.5f }, Assert.Single(seen));
        Assert.True(DamageShown.TryRead(seen[0], out DamageShown shown));
        Assert.Equal(new DamageShown(new Vector3(0, 1, 5), 12.5f), shown);
    }

    [Fact]
    public void ABonusTravelsAsItsCoinReward()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnGetVipBuff);
        BigInteger reward = BigInteger.Pow(10, 30);

        BonusReward.Raise(reward);

        Assert.Equal(new object[] { reward }, Assert.Single(seen));
        Assert.True(BonusReward.TryRead(seen[0], out BonusReward bonus));
        Assert.Equal(reward, bonus.Reward);
    }

    [Fact]
    public void APurchaseTravelsAsUpgradeLevelsAndPrice()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnUpgradeBought);
        BigInteger cost = BigInteger.Pow(10, 40);

        UpgradeBought.Raise(UpgradeKind.Damage, 100, cost);

        Assert.Equal(new object[] { UpgradeKind.Damage, 100, cost }, Assert.Single(seen));
        Assert.True(UpgradeBought.TryRead(seen[0], out UpgradeBought bought));
        Assert.Equal(new UpgradeBought(UpgradeKind.Damage, 100, cost), bought);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoReadinessTravelsAsItsFlag(bool ready)
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnRewardVideoReady);

        RewardVideoReady.Raise(ready);

        Assert.Equal(new object[] { ready }, Assert.Single(seen));
        Assert.True(RewardVideoReady.TryRead(seen[0], out RewardVideoReady read));
        Assert.Equal(ready, read.Ready);
    }

    public static TheoryData<string, Func<object[], bool>, object[]> Malformed => new()
    {
        { "coin change without a coin", p => CoinChange.TryRead(p, out _), new object[] { 7L, true } },
        { "shown damage without a point", p => DamageShown.TryRead(p, out _), new object[] { 12.5f } },
        { "bonus of a long", p => BonusReward.TryRead(p, out _), new object[] { 10L } },
        { "purchase of long levels", p => UpgradeBought.TryRead(p, out _), new object[] { UpgradeKind.Damage, 100L, BigInteger.One } },
        { "target change of no target", p => TargetChange.TryRead(p, out _), new object[] { "front" } },
        { "video readiness of text", p => RewardVideoReady.TryRead(p, out _), new object[] { "true" } },
        { "an empty coin change", p => CoinChange.TryRead(p, out _), Array.Empty<object>() },
        { "an empty target change", p => TargetChange.TryRead(p, out _), Array.Empty<object>() },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void APayloadOfTheWrongShapeIsRefusedByItsReader(string what, Func<object[], bool> read, object[] payload)
    {
        Assert.False(read(payload), what);
    }

    // The payloads the event carries in this host's run (its table starts empty).
    static List<object[]> Heard(Events evt)
    {
        var seen = new List<object[]>();
        EvtDispatcher.AddListener(evt, seen.Add);
        return seen;
    }
}
