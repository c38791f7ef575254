namespace TORVENFramework;

/// <summary>The effect manager of the chain: ready when the asset manager is, never skipped.</summary>
public sealed class EffectManager : IEffectManager
{
    readonly IAssetManager assetMgr;

    public EffectManager(IAssetManager assetMgr)
    {
        this.assetMgr = assetMgr;
    }

    public void Init()
    {
    }

    public bool IsInited() => assetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose()
    {
    }
}
