using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Gameplay.Showroom;

/// <summary>
/// A headless loop with a fresh save store and models, the game's UI root under a real UI manager,
/// the game's audio over the repository's clips, and the "ChooseGun" scene and panel opened by
/// <see cref="Open"/> in the game's order.
/// </summary>
public sealed class ShowroomFixture : IDisposable
{
    public const string Key = "IdleRangeShopKey-0123456789abcde";

    /// <summary>A point in the middle of the stage, clear of every button.</summary>
    public static readonly Vector2 Stage = new(360, 560);

    readonly Dictionary<Events, int> fired = new();

    public ShowroomFixture(SystemLanguage language = SystemLanguage.Chinese)
    {
        Host = new HeadlessHost(new EngineOptions { AssetsPath = RepoAssets.Folder(), DesktopLanguage = language });
        GameSaveManager store = HeadlessGame.LoadRecords(Key);
        Mgr.saveMgr = store;
        VibrationUtils.SaveSource = () => store;
        PanelLayouts.RegisterAll();
        ShowroomContent.Register();
        UI = GameUi.Start(out AssetManager assets);
        Audio = new GameAudioManager(assets, store);
        Audio.Init();
        Mgr.audioMgr = Audio;
        foreach (Events e in Enum.GetValues<Events>())
        {
            EvtDispatcher.AddListener(e, _ => fired[e] = Fired(e) + 1);
        }
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public UIManager UI { get; }

    public GameAudioManager Audio { get; }

    public PlayerModel Player => DataStatic.player;

    public ChooseGunPanel Panel => UI.Get<ChooseGunPanel>() ?? throw new InvalidOperationException("The shop is not open");

    public ChooseGunPanelCom View => Panel.m_panel;

    public CharacterScroller Scroller =>
        EngineObject.FindObjectOfType<CharacterScroller>() ?? throw new InvalidOperationException("The showroom is not loaded");

    public int Fired(Events e) => fired.GetValueOrDefault(e);

    /// <summary>Unlocks and selects a gun, as an earlier purchase would have.</summary>
    public void Own(int gunIndex, bool select = false)
    {
        Player.AddUnlockGuns(gunIndex);
        if (select)
        {
            Player.SetSelectGun(gunIndex);
        }
    }

    /// <summary>Loads the scene additively, then opens the panel, and lets the showroom settle.</summary>
    public void Open()
    {
        SceneOperation op = EngineLoop.Current.Scenes.LoadAsync(SceneNames.ChooseGun, LoadSceneMode.Additive);
        Assert.True(Host.StepUntil(() => op.IsDone, 2));
        Assert.Null(op.Error);
        UI.Add<ChooseGunPanel>(true);
        Host.StepFrames(2);
    }

    public Character Gun(int gunIndex) => Scroller.listCharacter.Single(c => c.GunIndex == gunIndex);

    /// <summary>The gun nearest the centre along x, as the player sees it.</summary>
    public float OffCentre(Character gun) => gun.Transform.Position.X - Scroller.centerPoint.X;

    /// <summary>Clicks the middle of a node through the screen, as the player would.</summary>
    public void Click(Component node) => ScreenPoints.Click(Host, node);

    public static Vector2 ScreenCentre(Component node) => ScreenPoints.Centre(node);

    public void Dispose() => Host.Dispose();
}
