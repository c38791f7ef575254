/*
 * Checks the UI root that UiRootContent registers and GameUi.Start brings up: canvas scaling, the
 * UI camera and the event system. The constructor builds it anew for each test and steps one
 * frame, so the tests only read the finished objects.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;

namespace IdleRange.Game.Tests.Content;

public sealed class UiRootContentTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UIManager ui;

    public UiRootContentTests()
    {
        // The content is registered before the UI starts, so that the start can find it.
        UiRootContent.Register();
        ui = GameUi.Start();
        host.StepFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheRootScalesAgainstThePortraitReferenceMatchingWidth()
    {
        Canvas canvas = ui.root!.GetComponent<Canvas>()!;
        CanvasScaler scaler = ui.root.GetComponent<CanvasScaler>()!;

        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(ui.GetUICam(), canvas.WorldCamera);
        Assert.Equal(new Vector2(720, 1280), scaler.ReferenceResolution);
        // A match of 0 scales by width alone, so a taller screen gains height and leaves the
        // widths as they are.
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        Assert.Equal(0, ui.root.GetComponent<GraphicRaycaster>()!.BlockingMask);
        // The reference size centred on the origin: half of 720 and half of 1280 give the corner
        // (-360, -640).
        Assert.Equal(new Rect(-360, -640, 720, 1280), ((RectTransform)ui.GetUIRoot()!.Transform).WorldRect);
        Assert.Equal(Layers.UI, ui.GetUIRoot()!.Layer);
    }

    [Fact]
    public void TheUICameraDrawsOnlyTheUILayerOverTheGameAndIsNotTheMainCamera()
    {
        Camera cam = ui.GetUICam()!;

        Assert.Equal("UICamera", cam.Name);
        Assert.Null(Camera.Main);
        Assert.Equal(Layers.Mask(Layers.UI), cam.CullingMask);
        // Clearing only depth keeps the game picture underneath, and the camera depth of 100 makes
        // the UI draw after cameras with a lower one.
        Assert.Equal(CameraClearFlags.Depth, cam.ClearFlags);
        Assert.True(cam.Orthographic);
        Assert.Equal(5f, cam.OrthographicSize);
        Assert.Equal(100f, cam.Depth);
        Assert.Equal(new Vector3(0, 0, -1000), cam.Transform.LocalPosition);
    }

    [Fact]
    public void TheRootBringsTheEventSystemThatRoutesTapsToPanels()
    {
        Assert.NotNull(EventSystem.Current);
        Assert.True(ui.IsInited());
    }
}
