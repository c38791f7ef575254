namespace IdleRange.App.Demo;

/// <summary>Calls its action every frame, for gallery labels that follow a widget.</summary>
sealed class GalleryTicker : Behaviour
{
    public Action? tick;

    protected override void Update() => tick?.Invoke();
}
