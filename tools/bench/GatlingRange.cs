using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Model;

namespace IdleRange.Bench;

/// <summary>The game scene both game benches measure: level 3, the Gatling owned, selected and firing by itself.</summary>
static class GatlingRange
{
    const string Key = "IdleRangeBenchKey-0123456789abcd";

    /// <summary>Loads the records and the game scene on the current loop, with the main screen open when <paramref name="panel"/>.</summary>
    public static void Start(bool panel)
    {
        GameContent.RegisterAll();
        HeadlessGame.LoadRecords(Key);
        if (panel)
        {
            HeadlessGame.OpenMainScreen();
        }
        PlayerModel player = DataStatic.player;
        player.SetLevel(3);
        player.AddUnlockGuns(GunTable.GatlingIndex);
        player.SetSelectGun(GunTable.GatlingIndex);
        EngineLoop.Current.Scenes.LoadAsync(SceneNames.Game);
    }
}
