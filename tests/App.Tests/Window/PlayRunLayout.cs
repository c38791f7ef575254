using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Screens;
using IdleRange.PlatformSdk.Store;
using TORVENFramework;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// Where the play test clicks, in picture pixels from the top left, read from the real layouts on
/// a headless host: the login dialog's guest button, the range above the upgrade row and the quit
/// screen's yes button.
/// </summary>
internal sealed record PlayRunLayout(Vector2 Guest, Vector2 Range, Vector2 QuitYes)
{
    /// <summary>The middle of the picture, where the range's front block stands and the start tutorial points.</summary>
    static readonly Vector2 RangeCentre = new(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f);

    public static PlayRunLayout Measure()
    {
        using var host = new HeadlessHost(new EngineOptions { AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets") });
        LoginDialog dialog = LoginDialog.Open(new[] { StoreLogin.PublicProfileScope }, "measure", _ => { });
        Vector2 guest = Centre(dialog.GuestButton!.Transform);
        EngineObject.Destroy(dialog.GameObject);
        host.StepFrames(1);

        PanelLayouts.RegisterAll();
        GameContent.RegisterAll();
        QuitPanelLayout.Register();
        UIManager ui = GameUi.Start();
        Transform game = ui.Add(nameof(GamePanel)).Transform;
        CheckRangeIsOpen(game);
        Transform quit = ui.Add(nameof(QuitPanel)).Transform;
        return new PlayRunLayout(guest, RangeCentre, Centre(quit.Find("Root/YesBtn")!));
    }

    /// <summary>Taps on the range must reach the gun: nothing of the main screen may catch them there.</summary>
    static void CheckRangeIsOpen(Transform game)
    {
        var row = (RectTransform)game.Find("Bottom/Middle")!;
        float rowTop = Screen.ReferenceHeight - row.WorldRect.YMax - Screen.ReferenceHeight / 2f;
        Assert.True(RangeCentre.Y < rowTop, $"the range point {RangeCentre} is not above the upgrade row (its top is at {rowTop})");

        EventSystem events = EventSystem.Current ?? new GameObject("MeasureEvents").AddComponent<EventSystem>();
        var probe = new PointerEventData(events) { Position = new Vector2(RangeCentre.X, Screen.ReferenceHeight - RangeCentre.Y) };
        var hits = new List<RaycastResult>();
        events.RaycastAll(probe, hits);
        Assert.True(hits.Count == 0, $"the main screen catches taps on the range at {RangeCentre}: {string.Join(", ", hits.Select(h => h.GameObject.Name))}");
    }

    static Vector2 Centre(Transform node)
    {
        var rect = (RectTransform)node;
        Vector2 screen = RectTransformUtility.WorldToScreen(new Vector3(rect.WorldRect.Center, 0));
        return new Vector2(screen.X, Screen.ReferenceHeight - screen.Y);
    }
}
