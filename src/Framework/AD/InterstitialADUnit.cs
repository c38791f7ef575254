/*
 * Keeps an interstitial in stock for one unit id: Preload asks the adapter only while none is
 * ready, and a reported show leads back to Preload.
 */
namespace TORVENFramework;

/// <summary>An interstitial unit: shows when ready and preloads again after its own successful show.</summary>
public class InterstitialADUnit : ADUnit
{
    public InterstitialADUnit(string unitId, BaseADHandler handler)
        : base(unitId, handler)
    {
    }

    public override void OnShow(string id, bool flag)
    {
        // The adapter's trigger reaches the callbacks of all units, so other ids are filtered out;
        // a failed show requests nothing.
        if (id == unitId && flag)
        {
            Preload();
        }
    }

    public override void Preload()
    {
        if (!IsReady())
        {
            handler.PreLoadInterstitialAD(unitId);
        }
    }

    public override bool IsReady() => handler.IsInterstitialADReady(unitId);

    public void Show()
    {
        if (IsReady())
        {
            handler.ShowInterstitialAD(unitId);
        }
    }
}
