namespace IdleRange.App;

/// <summary>
/// While it lives, Ctrl+C asks a headless run to stop at its next frame (so the game shuts down
/// and saves) instead of ending the process.
/// </summary>
internal sealed class CtrlC : IDisposable
{
    volatile bool pressed;

    public CtrlC() => Console.CancelKeyPress += OnCancel;

    public bool Pressed => pressed;

    void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        pressed = true;
    }

    public void Dispose() => Console.CancelKeyPress -= OnCancel;
}
