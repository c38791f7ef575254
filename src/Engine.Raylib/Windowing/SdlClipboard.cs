using static SDL.SDL3;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>The desktop's clipboard through SDL3; usable while the SDL window is open.</summary>
public sealed class SdlClipboard : IClipboard
{
    public bool SetText(string text)
    {
        if (SDL_SetClipboardText(text))
        {
            return true;
        }
        Log.Warning($"The clipboard refused the text: {SDL_GetError()}");
        return false;
    }

    public string? GetText()
    {
        string? text = SDL_GetClipboardText();
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
