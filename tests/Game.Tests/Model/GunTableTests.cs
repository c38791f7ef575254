/*
 * Guards the consistency of the gun table, which other code reads by row position and by gun
 * index. The tests cover unique keys, strict progression from gun to gun, firing sounds and bullet
 * patterns, including the pattern given for an index that has no row.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class GunTableTests
{
    [Fact]
    public void EveryGunHasOneRowWithAUniqueIndexAndNameAndItsPlaceInTheRow()
    {
        Assert.Equal(GunTable.All.Count, GunTable.All.Select(g => g.GunIndex).Distinct().Count());
        Assert.Equal(GunTable.All.Count, GunTable.All.Select(g => g.Name).Distinct().Count());
        // Place must equal the row's position, counted from 0 without gaps, so inserting or moving
        // a row means renumbering those after it.
        Assert.Equal(Enumerable.Range(0, GunTable.All.Count), GunTable.All.Select(g => g.Place));
        Assert.All(GunTable.All, g => Assert.Same(g, GunTable.Find(g.GunIndex)));
    }

    [Fact]
    public void LaterGunsNeedHigherLevelsCostMoreAndHitHarder()
    {
        for (int place = 1; place < GunTable.All.Count; place++)
        {
            GunRow before = GunTable.All[place - 1];
            GunRow gun = GunTable.All[place];
            // The comparisons are strict, so two neighbouring guns with an equal level limit,
            // price, damage or fire rate fail.
            Assert.True(gun.LevelLimit > before.LevelLimit, gun.Name);
            Assert.True(gun.Price > before.Price, gun.Name);
            Assert.True(gun.Damage > before.Damage && gun.FireRate > before.FireRate, gun.Name);
        }
        Assert.Equal(0, GunTable.All[0].Price);
    }

    [Theory]
    [InlineData(GunTable.GrenadeIndex, ShotSound.Grenade)]
    [InlineData(GunTable.RocketIndex, ShotSound.Rocket)]
    [InlineData(GunTable.GatlingIndex, ShotSound.Shot)]
    [InlineData(0, ShotSound.Shot)]
    public void AGunsFiringSoundIsItsRowsSound(int gunIndex, ShotSound sound)
    {
        Assert.Equal(sound, GunTable.Find(gunIndex)!.Sound);
    }

    [Theory]
    [InlineData(100, 5)]
    [InlineData(GunTable.GatlingIndex, GunPattern.PerBarrel)]
    [InlineData(103, 0)]
    [InlineData(150, 0)]
    [InlineData(199, 0)]
    [InlineData(99, 1)]
    [InlineData(7777, 1)]
    public void APatternIsTheRowsOrForAnIndexOutsideTheTableTheStandardOne(int gunIndex, int bullets)
    {
        Assert.Equal(bullets, GunPattern.For(gunIndex).Bullets);
        // Both sides must agree: for an index in the table, Find returns a row whose pattern is
        // the one For gives; for an index outside it, Find returns null and the right side is
        // false.
        Assert.Equal(GunTable.Contains(gunIndex), GunTable.Find(gunIndex) is { } row && row.Pattern == GunPattern.For(gunIndex));
    }
}
