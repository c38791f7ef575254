using IdleRange.Game.Screens;

namespace IdleRange.Game.Boot;

/// <summary>
/// The game's panel manager, built one way: a docked canvas UI over its own asset and cache
/// managers, by the start-up chain through <see cref="MgrFactory.UI"/> or by <see cref="Start"/>
/// without it. Either way the range gets its screens in the same run.
/// </summary>
public static class GameUi
{
    public const eUIMatchType Match = eUIMatchType.Dock;

    /// <summary>The manager the chain builds from its asset and cache managers; the range's screens connected.</summary>
    public static UIManager Create(IAssetManager assets, ICacheManager cache, eUIType type)
    {
        ScreensWiring.ConnectRange();
        return new(assets, cache, type, Match);
    }

    /// <summary>A canvas UI manager over a fresh asset manager, in <see cref="Mgr.uiMgr"/> and started.</summary>
    public static UIManager Start(out AssetManager assets)
    {
        assets = new AssetManager(new LoadManager());
        UIManager ui = Create(assets, new CacheManager(assets), eUIType.CanvasUI);
        Mgr.uiMgr = ui;
        ui.Init();
        return ui;
    }

    public static UIManager Start() => Start(out _);
}
