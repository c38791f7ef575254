/*
 * Passes banner calls for one unit id to the adapter, checking readiness before a show; hide and
 * close go through unchecked.
 */
namespace TORVENFramework;

/// <summary>A banner unit: shows, hides and removes the banner through the adapter.</summary>
public class BannerADUnit : ADUnit
{
    public BannerADUnit(string unitId, BaseADHandler handler)
        : base(unitId, handler)
    {
    }

    public override void Preload()
    {
        // A banner the adapter already reports as ready is not requested again.
        if (!handler.IsBannerADReady(unitId))
        {
            handler.PreLoadBannerAD(unitId);
        }
    }

    public override bool IsReady() => handler.IsBannerADReady(unitId);

    public void Show(eBannerADPosition pos)
    {
        if (IsReady())
        {
            handler.ShowBannerAD(pos, unitId);
        }
    }

    public void Hide() => handler.HideBannerAD(unitId);

    public void Close() => handler.CloseBannerAD(unitId);
}
