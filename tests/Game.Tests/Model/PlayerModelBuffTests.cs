/*
 * Checks the three timed buffs of PlayerModel: double revenue, triple damage and disabled skills.
 * A buff is stored as an end time and its effect is worked out from the clock on reading, so it
 * ends without a call. Events mark a change between running and not running, not a change of the
 * end time. The first two tests run over the Buffs rows, which pair each setter with its event.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class PlayerModelBuffTests : FixtureTests<ModelFixture>
{
    public static TheoryData<string, Action<PlayerModel, DateTime>, Events> Buffs => new()
    {
        { "double revenue", (p, t) => p.SetDoubleRevenueEndTime(t), Events.OnEarnSpeedChange },
        { "triple damage", (p, t) => p.SetTribleDamageEndTime(t), Events.OnTribleDamageChange },
        { "disabled skills", (p, t) => p.SetDisableSkillEndTime(t), Events.OnDisableSkillChange },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void StartingAndEndingABuffPublishItButExtendingOneDoesNot(string what, Action<PlayerModel, DateTime> set, Events evt)
    {
        set(f.Player, f.Now.AddHours(1));
        int afterStart = f.Fired(evt);
        set(f.Player, f.Now.AddHours(2));
        int afterExtend = f.Fired(evt);
        set(f.Player, f.Now.AddHours(2));
        int afterSame = f.Fired(evt);
        set(f.Player, f.Now.AddMinutes(-1));

        // The counts follow the state: starting raises the event once, extending and repeating the
        // same end add nothing, and an end one minute in the past stops the buff and raises it
        // again.
        Assert.True((afterStart, afterExtend, afterSame, f.Fired(evt)) == (1, 1, 1, 2), what);
    }

    [Theory]
    [MemberData(nameof(Buffs))]
    public void ABuffEndTimeIsSaved(string what, Action<PlayerModel, DateTime> set, Events evt)
    {
        set(f.Player, new DateTime(2024, 3, 10, 13, 0, 0));

        // The search text starts at the ending the field names share, so one assertion serves the
        // three buffs.
        Assert.True(ModelFixture.StoredJson("PlayerInfo").Contains("EndTime\":\"2024-03-10 13:00:00\""), $"{what} ({evt})");
    }

    [Fact]
    public void BuffsRunUntilTheClockPassesTheirEnd()
    {
        f.Player.SetDoubleRevenueEndTime(f.Now.AddMinutes(10));
        f.Player.SetTribleDamageEndTime(f.Now.AddMinutes(10));
        f.Player.SetDisableSkillEndTime(f.Now.AddMinutes(10));

        // The damage of 6 is the level-one hit of 2 times the buff of 3.
        Assert.Equal((2f, 3f, true, 6f), (f.Player.GetEarnSpd(), f.Player.GetTribleDamageBuff(), f.Player.GetDisableSkillBuff(), f.Player.GetDamage()));

        // The clock now stands exactly on the end time, and that instant already counts as over.
        f.Advance(TimeSpan.FromMinutes(10));

        Assert.Equal((1f, 1f, false, 2f), (f.Player.GetEarnSpd(), f.Player.GetTribleDamageBuff(), f.Player.GetDisableSkillBuff(), f.Player.GetDamage()));
    }

    [Fact]
    public void AnEndTimeThatIsNotADateCountsAsOver()
    {
        f.Player.info.doubleRevenueEndTime = "soon";

        Assert.Equal(1f, f.Player.GetEarnSpd());
        f.Player.SetDoubleRevenueEndTime(f.Now.AddHours(1));
        // The unreadable end time counted as not running, so setting a valid one is a start and
        // raises the event.
        Assert.Equal((2f, 1), (f.Player.GetEarnSpd(), f.Fired(Events.OnEarnSpeedChange)));
    }
}
