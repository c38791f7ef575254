using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;

namespace IdleRange.Game.Boot;

/// <summary>
/// The game's managers of the start-up chain, registered with the framework before boot: each
/// game-side manager is one line here, and the chain places it in its fixed slot.
/// </summary>
public static class GameManagers
{
    public static void Register()
    {
        MgrFactory.Save = load => new GameSaveManager(load);
        PanelLayouts.RegisterAll();
        ScreensWiring.Register();
        MgrFactory.UI = GameUi.Create;
        MgrFactory.Audio = (asset, save) => new GameAudioManager(asset, save);
        MgrFactory.Analytics = () => new AnalyticsManager(new UmengHandler(), () => AppStatic.QuDao);
        MgrFactory.AD = () => new GameADManager();
        MgrFactory.SavedLanguage = LanguageSetting.Read;
        SdkLanguageBridge.Use();
        FeedbackWiring.Register();
    }
}
