namespace IdleRange.Engine;

/// <summary>The desktop's clipboard, as a backend offers it; every call comes on the main thread.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when the desktop refused it.</summary>
    bool SetText(string text);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();
}
