namespace IdleRange.Engine;

/// <summary>A clipboard that only the run itself reads: headless runs and tests copy and paste through it.</summary>
public sealed class HeadlessClipboard : IClipboard
{
    /// <summary>The text on the clipboard, which a test may set as a player's paste.</summary>
    public string? Text { get; set; }

    public bool SetText(string text)
    {
        Text = text;
        return true;
    }

    public string? GetText() => Text;
}
