using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Tests;
using TORVENFramework;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// Plays the real game in a window with real mouse events: the shop button, a carousel drag, the
/// arrows, and buying a gun with exactly the coins it costs. Pictures of each step go to
/// IDLERANGE_TEST_PICTURES when set.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    const string Key = "IdleRangeWindowShopKey-012345678";

    /// <summary>The app quits by itself after this long whatever happens, so it never outlives the test.</summary>
    const int SafetySeconds = 600;

    /// <summary>Seconds a step may take to show in the log on a heavily loaded machine.</summary>
    const double Patience = 30;

    readonly TestFolders folders = new("shop");

    public void Dispose() => folders.Dispose();

    [Fact]
    public void TheShopOpensWithMouseClicksItsCarouselFollowsADragAndAGunIsBoughtWithItsExactPrice()
    {
        WindowDriver.RequireDisplay();
        // A display of its own: other tests' windows on the shared one would take its clicks.
        using PrivateDisplay display = PrivateDisplay.Start();
        int price = ShowroomPrices.Price(1);
        WindowSave.Seed(folders.Data, Key, price, ShowroomPrices.LevelLimit(1));
        ScreenLayout layout = ScreenLayout.Measure();

        // The run's own limit is only a safety net: the test ends the app itself (SIGTERM, the close
        // button's orderly quit) once every step is done, however slowly a loaded machine gets there.
        using var app = WindowDriver.Start(folders.Data, Key, seconds: SafetySeconds);
        app.WaitForLog("Boot: every manager is ready", 180);
        app.WaitForLog(SceneStatic.EnteredMessage, 120);
        // The main screen may still be coming up when the scene is entered: the click is repeated until the shop opens.
        var opening = System.Diagnostics.Stopwatch.StartNew();
        while (!app.LogHas("Showroom: 23 guns, gun 0 centred") && opening.Elapsed.TotalSeconds < 120)
        {
            app.Click(layout.Shop);
            app.WaitForLog("Showroom: 23 guns", 8, required: false);
        }
        app.WaitForLog("Showroom: 23 guns, gun 0 centred", 1);
        Thread.Sleep(800);
        app.Picture(Path.Combine(folders.Pictures, "shop-free-gun.png"));

        // How far a real drag slides the row depends on how often the frames sample the mouse, so
        // the test reads which gun it reached and steps back to the second gun with the arrow.
        app.Drag(new Vector2(560, 640), new Vector2(300, 640));
        app.WaitForCount("centred", 2, Patience);
        Assert.NotEqual(0, app.CentredGun());
        while (app.CentredGun() != 1)
        {
            int seen = app.CentredCount();
            app.Click(layout.Left);
            app.WaitForCount("centred", seen + 1, Patience);
        }
        Thread.Sleep(800);
        app.Picture(Path.Combine(folders.Pictures, "shop-unlock.png"));

        app.Click(layout.Right);
        app.WaitForLog("Showroom: gun 2 centred", Patience);
        Assert.Equal(2, app.CentredGun());
        Thread.Sleep(800);
        app.Picture(Path.Combine(folders.Pictures, "shop-locked-gun.png"));

        int before = app.CentredCount();
        app.Click(layout.Left);
        app.WaitForCount("centred", before + 1, Patience);
        Assert.Equal(1, app.CentredGun());
        Thread.Sleep(800);
        app.Click(layout.Unlock);
        app.WaitForLog("Gun shop: gun 1 bought and selected", Patience);
        Thread.Sleep(800);
        app.Picture(Path.Combine(folders.Pictures, "shop-just-bought.png"));

        app.Click(layout.Home);
        Thread.Sleep(2500);
        app.Picture(Path.Combine(folders.Pictures, "game-after-shop.png"));
        app.Quit();

        PlayerInfo saved = WindowSave.Read(folders.Data, Key);
        Assert.Equal("0", saved.coinStr);
        Assert.Contains(1, saved.UnlockGuns);
        Assert.Equal(1, saved.SelectGun);
        Assert.DoesNotContain("[ERROR]", app.Log());
    }

    /// <summary>Where the buttons the test clicks sit, in picture pixels from the top left, read from the real layouts.</summary>
    sealed record ScreenLayout(Vector2 Shop, Vector2 Left, Vector2 Right, Vector2 Unlock, Vector2 Home)
    {
        public static ScreenLayout Measure()
        {
            using var host = new HeadlessHost(new EngineOptions { AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets") });
            PanelLayouts.RegisterAll();
            GameContent.RegisterAll();
            ShowroomContent.Register();
            UIManager ui = GameUi.Start();
            Transform game = ui.Add("GamePanel").Transform;
            Transform shop = ui.Add("ChooseGunPanel").Transform;
            return new ScreenLayout(
                At(game, "Top/LeftBtns/ShopBtn"), At(shop, "LeftBtn"), At(shop, "RightBtn"),
                At(shop, "Bottom/Middle/UnlockBtn"), At(shop, "Top/Right/HomeBtn"));
        }

        static Vector2 At(Transform root, string path)
        {
            var rect = (RectTransform)root.Find(path)!;
            Vector2 screen = RectTransformUtility.WorldToScreen(new Vector3(rect.WorldRect.Center, 0));
            return new Vector2(screen.X, Screen.ReferenceHeight - screen.Y);
        }
    }
}
