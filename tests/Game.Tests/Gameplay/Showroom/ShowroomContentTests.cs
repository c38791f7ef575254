/*
 * Checks the showroom's contents against the gun table: the order of the row, prices and level
 * limits that climb along it, and models scaled to a common box. The order test opens the
 * showroom, while the others call ShowroomContent and ShowroomPrices directly and need no scene.
 */
using IdleRange.Game.Content;
using IdleRange.Game.Content.Guns;

namespace IdleRange.Game.Tests.Gameplay.Showroom;

public sealed class ShowroomContentTests
{
    /// <summary>
    /// Written out by hand and not taken from GunTable, so that reordering, adding or dropping a
    /// gun there fails the test.
    /// </summary>
    static readonly int[] NamesTableOrder =
    {
        0, 1, 2, 3, 100, 101, 102, 200, 201, 202, 203, 204, 205, 206, 207, 300, 301, 302, 400, 401, 410, 500, 1000,
    };

    [Fact]
    public void TheRowHoldsEveryGunOfTheGameSceneInTheNamesTablesOrder()
    {
        using var f = new ShowroomFixture();
        f.Open();

        Assert.Equal(NamesTableOrder, f.Scroller.characters.Select(c => c.GunIndex));
        Assert.Equal(GunTable.All.Select(e => e.GunIndex), f.Scroller.characters.Select(c => c.GunIndex));
        // A gun without an entry in the names would show the unknown-gun text.
        Assert.All(f.Scroller.listCharacter, c => Assert.NotEqual(GameText.Get(ChooseGunPanel.UnknownGunName), ChooseGunPanel.GetGunName(c.GunIndex)));
    }

    [Fact]
    public void OnlyTheFirstGunIsFreeAndPricesAndLevelLimitsRiseAlongTheRow()
    {
        // The place in the row is passed along with the table entry, since prices and limits climb
        // by place.
        Character[] row = GunTable.All.Select((e, place) => ShowroomContent.Template(e, place)).ToArray();

        Assert.True(row[0].isFree);
        Assert.Equal(0, row[0].price);
        Assert.Equal(1, row[0].levelLimit);
        Assert.All(row.Skip(1), c => Assert.False(c.isFree));
        for (int i = 1; i < row.Length; i++)
        {
            Assert.True(row[i].price > row[i - 1].price, $"gun {row[i].GunIndex} costs no more than the one before");
            Assert.True(row[i].levelLimit > row[i - 1].levelLimit, $"gun {row[i].GunIndex} needs no higher level");
        }
        Assert.True(row[^1].levelLimit > 75);
    }

    [Fact]
    public void EachGunTakesMoreKillsToAffordAtItsLevelThanTheOneBefore()
    {
        double previous = 0;
        // Starts at 1 because the gun at place 0 is free.
        for (int place = 1; place < GunTable.All.Count; place++)
        {
            double kills = ShowroomPrices.Price(place) / (double)ShowroomPrices.KillReward(ShowroomPrices.LevelLimit(place));
            // Each step must add more than a tenth: after a gun worth 100 kills the next must take
            // over 110. With previous at 0, the first gun only needs a positive count.
            Assert.True(kills > previous * 1.1, $"place {place}: {kills:F0} kills after {previous:F0}");
            previous = kills;
        }
    }

    [Fact]
    public void EveryModelIsFittedToTheShopsBoxAndCentredOnItsNode()
    {
        foreach (GunRow entry in GunTable.All)
        {
            // Only the shape is measured, so place 0 serves for all of them.
            Character gun = ShowroomContent.Template(entry, 0);
            MeshRenderer[] parts = gun.GameObject.GetComponentsInChildren<MeshRenderer>(true);
            Assert.NotEmpty(parts);
            // The extremes over all parts give the box of the whole model.
            float minZ = parts.Min(p => p.Bounds.Min.Z), maxZ = parts.Max(p => p.Bounds.Max.Z);
            float minY = parts.Min(p => p.Bounds.Min.Y), maxY = parts.Max(p => p.Bounds.Max.Y);
            Assert.True(maxZ - minZ <= ShowroomContent.ModelLength + 1e-3f && maxY - minY <= ShowroomContent.ModelHeight + 1e-3f, $"gun {entry.GunIndex} overflows");
            // At least one side must fill its limit; otherwise a model that is merely too small
            // would pass.
            Assert.True(Math.Abs(maxZ - minZ - ShowroomContent.ModelLength) < 1e-3f || Math.Abs(maxY - minY - ShowroomContent.ModelHeight) < 1e-3f, $"gun {entry.GunIndex} is not fitted");
            Assert.Equal(0f, (minZ + maxZ) / 2, 3);
            Assert.Equal(0f, (minY + maxY) / 2, 3);
        }
    }
}
