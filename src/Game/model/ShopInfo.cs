namespace IdleRange.Game.Model;

/// <summary>Purchases. Field names and order are the stored format.</summary>
public sealed class ShopInfo : BaseSaveInfo
{
    public bool hasNoAds;

    public override void InitDefault()
    {
        hasNoAds = false;
    }
}
