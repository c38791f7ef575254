namespace IdleRange.App.Demo;

/// <summary>Runs the gallery's opening moves once every widget has started.</summary>
sealed class GalleryDriver : Behaviour
{
    public Action? onFirstFrame;

    protected override void Update()
    {
        Action? run = onFirstFrame;
        onFirstFrame = null;
        run?.Invoke();
    }
}
