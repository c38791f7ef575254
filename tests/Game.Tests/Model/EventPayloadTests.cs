using System.Numerics;
using IdleRange.Engine;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Tests.Model;

public sealed class EventPayloadTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<object[]> seen = new();

    public EventPayloadTests() => EvtDispatcher.RemoveAllListener();

    public void Dispose()
    {
        EvtDispatcher.RemoveAllListener();
        host.Dispose();
    }

    [Fact]
    public void ACoinChangeTravelsAsCoinAnimateAndOriginAndReadsBackTyped()
    {
        EvtDispatcher.AddListener(Events.OnCoinChange, seen.Add);
        var from = new Vector3(1, 2, 3);

        CoinChange.Raise(12345, true, from);

        Assert.Equal(new object[] { new BigInteger(12345), true, from }, Assert.Single(seen));
        Assert.Equal(new CoinChange(12345, true, from), CoinChange.Read(seen[0]));
    }

    [Fact]
    public void AShortCoinPayloadReadsAsNoAnimationFromTheOrigin()
    {
        Assert.Equal(new CoinChange(7, false, Vector3.Zero), CoinChange.Read(new object[] { new BigInteger(7) }));
    }

    [Fact]
    public void ShownDamageTravelsAsPointAndDamageAndAMalformedOneIsRefused()
    {
        EvtDispatcher.AddListener(Events.OnShowDamage, seen.Add);

        DamageShown.Raise(new Vector3(0, 1, 5), 12.5f);

        Assert.Equal(new object[] { new Vector3(0, 1, 5), 12.5f }, Assert.Single(seen));
        Assert.True(DamageShown.TryRead(seen[0], out DamageShown shown));
        Assert.Equal(new DamageShown(new Vector3(0, 1, 5), 12.5f), shown);
        Assert.False(DamageShown.TryRead(new object[] { 12.5f }, out _));
    }

    [Fact]
    public void ABonusTravelsAsItsCoinReward()
    {
        EvtDispatcher.AddListener(Events.OnGetVipBuff, seen.Add);
        BigInteger reward = BigInteger.Pow(10, 30);

        BonusReward.Raise(reward);

        Assert.Equal(new object[] { reward }, Assert.Single(seen));
        Assert.Equal(reward, BonusReward.Read(seen[0]));
    }
}
