/*
 * Checks the figures shown for the centred gun and their colours against the gun in use.
 * CentreNextAfter selects one gun and moves to its right neighbour, so a test picks the gun it
 * wants by naming the one before it in the row. Node and Value then read the cells under
 * GunStatsCom.NodeName. The fixture is a field because xUnit creates a new instance of the class
 * for each test and disposes it afterwards.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Tests.Gameplay.Showroom;

namespace IdleRange.Game.Tests.Screens.Shop;

public sealed class GunStatsTests : IDisposable
{
    readonly ShowroomFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Opens the shop on the gun in use and steps once to the right.</summary>
    void CentreNextAfter(int inUse)
    {
        f.Own(inUse, select: true);
        f.Open();
        f.Scroller.MoveNext();
        f.Host.Step(0.6);
    }

    Text Value(string cell) => Node(cell + "/Value").GetComponent<Text>()!;

    /// <summary>
    /// A path that does not exist fails here with a null reference, which also catches a renamed
    /// cell.
    /// </summary>
    GameObject Node(string path) => f.Panel.m_go.Transform.Find(GunStatsCom.NodeName + "/" + path)!.GameObject;

    /// <summary>
    /// Keeps the order of GunStatsCom.Cells; the expected colours listed in the tests rely on that
    /// order.
    /// </summary>
    Color[] Colours() => GunStatsCom.Cells.Select(c => Value(c.Name).Color).ToArray();

    [Fact]
    public void TheGunAfterTheTightShotgunShowsItsDropInDamagePerSecondAndBulletsBeforeBuying()
    {
        CentreNextAfter(102);
        GunRow uzi = GunTable.Find(200)!;
        Assert.Equal(200, f.Scroller.currentCharacter!.GunIndex);

        Assert.Equal(new[] { GunStatsCom.Higher, GunStatsCom.Higher, GunStatsCom.Lower, GunStatsCom.Lower }, Colours());
        // The table's damage is doubled at the starting damage level; at level 9 the Gatling test
        // expects ten times the table value.
        Assert.Equal(StringUtils.GetNumStr(uzi.Damage * 2), Value("Damage").Value);
        Assert.Equal("×1", Value("Bullets").Value);
        Assert.Equal(StringUtils.GetNumStr(uzi.Damage * 2 * uzi.FireRate), Value("Dps").Value);
        Assert.Equal("对比使用中的 M1 Super90", Node(GunStatsCom.VsName).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheGatlingFiresOneBulletPerBarrelAndItsFiguresFollowTheDamageLevel()
    {
        // Set before the shop opens, so the figures are first drawn at this level. Damage per
        // second is then table damage × 10 × 6 bullets × fire rate.
        f.Player.SetDamageLvl(9);
        CentreNextAfter(GunTable.RocketIndex);
        GunRow gatling = GunTable.Find(GunTable.GatlingIndex)!;

        Assert.Equal("×6", Value("Bullets").Value);
        Assert.Equal(gatling.FireRate.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "/秒", Value("Rate").Value);
        Assert.Equal(StringUtils.GetNumStr(gatling.Damage * 10), Value("Damage").Value);
        Assert.Equal(StringUtils.GetNumStr(gatling.Damage * 10 * 6 * gatling.FireRate), Value("Dps").Value);
    }

    [Fact]
    public void TheGunInUseShowsPlainFiguresAndNoComparisonAndChoosingAGunMakesItTheMeasure()
    {
        // Owned but not in use, so the shop offers ChooseBtn for it. Once chosen, the gun is its
        // own measure: each cell turns to the Same colour and the comparison line goes.
        f.Own(1);
        CentreNextAfter(0);
        Assert.True(Node(GunStatsCom.VsName).ActiveSelf);
        Assert.Equal(GunStatsCom.Same, Value("Bullets").Color);

        f.Click(f.View.ChooseBtn);

        Assert.Equal(1, f.Player.GetSelectGun());
        Assert.All(Colours(), c => Assert.Equal(GunStatsCom.Same, c));
        Assert.False(Node(GunStatsCom.VsName).ActiveSelf);
    }
}
