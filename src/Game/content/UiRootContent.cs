using IdleRange.Engine.UI;

namespace IdleRange.Game.Content;

/// <summary>
/// The "UI" root the UI manager instantiates: a canvas scaled against 720 x 1280, the "UICamera",
/// the event system and the "UIRoot" panels go under. The UI camera is not tagged main, so the
/// game's camera projects world points.
/// </summary>
public static class UiRootContent
{
    public const string CameraName = "UICamera";
    public const string EventSystemName = "EventSystem";

    public static void Register() => ResourceStore.Register(UIManager.RootResource, () => Templates.Build(Build));

    static GameObject Build()
    {
        int ui = Layers.NameToLayer("UI");
        RectTransform root = RectTransform.Create(UIManager.RootResource);
        root.GameObject.Layer = ui;
        Canvas canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.PlaneDistance = 100;
        canvas.SortingOrder = 0;
        CanvasScaler scaler = root.GameObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(720, 1280);
        scaler.MatchWidthOrHeight = 0;
        scaler.ScaleFactor = 1;
        scaler.ReferencePixelsPerUnit = 100;
        GraphicRaycaster raycaster = root.GameObject.AddComponent<GraphicRaycaster>();
        raycaster.IgnoreReversedGraphics = true;
        raycaster.SetLayerMask(0);

        var cameraObject = new GameObject(CameraName) { Layer = ui };
        cameraObject.Transform.SetParent(root, false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -1000);
        Camera camera = cameraObject.AddComponent<Camera>();
        // Only the "UI" layer: world objects on other layers stay with the game's camera, drawn once.
        camera.CullingMask = Layers.Mask(ui);
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.BackgroundColor = new Color(0, 0, 0, 1);
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.Depth = 100;
        canvas.WorldCamera = camera;

        var events = new GameObject(EventSystemName) { Layer = ui };
        events.Transform.SetParent(root, false);
        events.AddComponent<EventSystem>();

        RectTransform uiRoot = RectTransform.Create(UIManager.UIRootName, root);
        uiRoot.GameObject.Layer = ui;
        uiRoot.Stretch();
        return root.GameObject;
    }
}
