using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

/// <summary>A headless loop with an event system and helpers that build canvases and buttons.</summary>
sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }

    public EventSystem Events { get; }

    /// <summary>A root canvas with a raycaster.</summary>
    public Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null, bool overrideSorting = false)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        if (parent != null)
        {
            rt.Stretch();
        }
        Canvas canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = overrideSorting;
        rt.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An image of a size centred at a UI position (reference pixels from the screen centre).</summary>
    public Image Image(string name, Transform parent, Vector2 position, Vector2 size)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>A button on an image that counts its clicks in <paramref name="clicks"/>.</summary>
    public Button Button(string name, Transform parent, Vector2 position, Vector2 size, List<string> clicks)
    {
        Image image = Image(name, parent, position, size);
        Button button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Clicks at a UI world position (screen centre is 0, 0).</summary>
    public void ClickAt(Vector2 world) => Host.Click(world.X + 360, world.Y + 640);

    public void Dispose() => Host.Dispose();
}
