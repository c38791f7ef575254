namespace IdleRange.Game.Tests.Screens.Stats;

/// <summary>The game's localization manager on its English file, installed until disposed.</summary>
public sealed class EnglishTexts : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the manager from before
    /// the swap.
    /// </summary>
    readonly ILocalizationManager? previous = Mgr.localizationMgr;

    public EnglishTexts()
    {
        var manager = new LocalizationManager(new AssetManager(new LoadManager()), eUIType.CanvasUI);
        manager.Init();
        manager.SetLanguage(SystemLanguage.English);
        Mgr.localizationMgr = manager;
    }

    public void Dispose() => Mgr.localizationMgr = previous;
}
