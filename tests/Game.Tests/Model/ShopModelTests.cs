/*
 * Checks that buying the removal of ads changes the shop model and is written to the stored
 * ShopInfo record at once.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class ShopModelTests : FixtureTests<ModelFixture>
{
    [Fact]
    public void TheNoAdsPurchaseIsSaved()
    {
        Assert.False(DataStatic.shop.HasNoad());

        DataStatic.shop.SetNoad(true);

        Assert.True(DataStatic.shop.HasNoad());
        Assert.Equal("{\"hasNoAds\":true}", ModelFixture.StoredJson("ShopInfo"));
    }
}
