/*
 * Wraps the stored purchase record: HasNoad reads the flag straight from it, and SetNoad changes
 * it and saves at once.
 */
namespace IdleRange.Game.Model;

/// <summary>Purchases over the saved <see cref="ShopInfo"/>.</summary>
public sealed class ShopModel
{
    public ShopInfo info = null!;

    public static ShopModel GetShop(ShopInfo s) => new() { info = s };

    public bool HasNoad() => info.hasNoAds;

    public void SetNoad(bool flag)
    {
        info.hasNoAds = flag;
        Save();
    }

    public void Save() => DataStatic.saveMgr.Save(info);
}
