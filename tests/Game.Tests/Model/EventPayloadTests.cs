/*
 * Checks the typed wrappers around event payloads: raising one must send an object array with
 * fixed items in a fixed order, and reading that array must give back an equal value. Heard
 * collects the arrays sent for one event, so each test attaches it before raising anything.
 * Payloads that are too short or hold the wrong types are passed in by hand.
 */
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

        // The amount must travel as a BigInteger although a plain integer was given, since a
        // listener that unpacks the array depends on the exact type.
        Assert.Equal(new object[] { new BigInteger(12345), true, from }, Assert.Single(seen));
        Assert.Equal(new CoinChange(12345, true, from), CoinChange.Read(seen[0]));
    }

    [Fact]
    public void AShortCoinPayloadReadsAsNoAnimationFromTheOrigin()
    {
        // Only the coin is required; a missing flag reads as false and a missing position as zero.
        // Nothing is raised, so no host is needed.
        Assert.Equal(new CoinChange(7, false, Vector3.Zero), CoinChange.Read(new object[] { new BigInteger(7) }));
    }

    [Fact]
    public void ShownDamageTravelsAsPointAndDamageAndAMalformedOneIsRefused()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnShowDamage);

        DamageShown.Raise(new Vector3(0, 1, 5), 12.5f);

        Assert.Equal(new object[] { new Vector3(0, 1, 5), 12.5f }, Assert.Single(seen));
        Assert.True(DamageShown.TryRead(seen[0], out DamageShown shown));
        Assert.Equal(new DamageShown(new Vector3(0, 1, 5), 12.5f), shown);
        // A lone damage number lacks the point, so the read returns false and does not throw.
        Assert.False(DamageShown.TryRead(new object[] { 12.5f }, out _));
    }

    [Fact]
    public void ABonusTravelsAsItsCoinReward()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnGetVipBuff);
        // Ten to the 30th is beyond a 64-bit integer, so a narrowing on the way would show.
        BigInteger reward = BigInteger.Pow(10, 30);

        BonusReward.Raise(reward);

        Assert.Equal(new object[] { reward }, Assert.Single(seen));
        Assert.Equal(reward, BonusReward.Read(seen[0]));
    }

    [Fact]
    public void APurchaseTravelsAsUpgradeLevelsAndPriceAndAMalformedOneIsRefused()
    {
        using var host = new HeadlessHost();
        List<object[]> seen = Heard(Events.OnUpgradeBought);
        BigInteger cost = BigInteger.Pow(10, 40);

        UpgradeBought.Raise(UpgradeKind.Damage, 100, cost);

        Assert.Equal(new object[] { UpgradeKind.Damage, 100, cost }, Assert.Single(seen));
        Assert.True(UpgradeBought.TryRead(seen[0], out UpgradeBought bought));
        Assert.Equal(new UpgradeBought(UpgradeKind.Damage, 100, cost), bought);
        // The level count is a long here and not an int, which is enough for a refusal: item types
        // must match exactly, not just in value.
        Assert.False(UpgradeBought.TryRead(new object[] { UpgradeKind.Damage, 100L, cost }, out _));
    }

    // The payloads the event carries in this host's run (its table starts empty).
    static List<object[]> Heard(Events evt)
    {
        var seen = new List<object[]>();
        // The returned list keeps filling as events arrive, so a caller can hold it and look after
        // raising.
        EvtDispatcher.AddListener(evt, seen.Add);
        return seen;
    }
}
