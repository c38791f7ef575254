using System.Diagnostics;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// A small modal message box from the desktop for what a player who started from a desktop entry must read: a refused
/// start or a crash.
/// </summary>
public static unsafe class DesktopMessageBox
{
    // SDL's own box needs no window and no video; it does not wrap, so the text is wrapped to Columns here. On X11
    // SDL draws with the X server's core fonts, which mostly lack Chinese: where zenity exists, text beyond Latin-1
    // goes through it.

    /// <summary>Columns of a line of the box: a Latin letter is one, a CJK character two.</summary>
    public const int Columns = 72;

    /// <summary>Shows the box; false, with SDL's reason logged, when the desktop could not show one (no display).</summary>
    public static bool ShowError(string title, string text)
    {
        if (OperatingSystem.IsLinux() && (title + text).Any(c => c > 0xFF) && Zenity(title, text))
        {
            return true;
        }
        if (SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrap(text, Columns), null))
        {
            return true;
        }
        Log.Warning($"No message box could be shown: {SDL_GetError()}");
        return false;
    }

    /// <summary>Shows the box through zenity when it is installed; false when it is not or could not run.</summary>
    static bool Zenity(string title, string text)
    {
        string? zenity = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "zenity")).FirstOrDefault(File.Exists);
        if (zenity == null)
        {
            return false;
        }
        var start = new ProcessStartInfo(zenity) { UseShellExecute = false };
        // zenity wraps the text itself.
        foreach (string arg in new[] { "--error", "--no-markup", "--title", title, "--text", text })
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using Process box = Process.Start(start)!;
            box.WaitForExit();
            // 0 is OK, 1 the window closed, 5 a time-out; anything else (255) means it could not show.
            return box.ExitCode is 0 or 1 or 5;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// The text with line breaks so that no line is wider than <paramref name="columns"/>: at a space
    /// where there is one, between two wide (CJK) characters, else inside a long word such as a path.
    /// </summary>
    public static string Wrap(string text, int columns)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            int width = 0;
            int lastBreak = -1;
            foreach (char c in paragraph)
            {
                int w = Width(c);
                if (width + w > columns && line.Length > 0)
                {
                    int cut = lastBreak > 0 ? lastBreak : line.Length;
                    lines.Add(line.ToString(0, cut).TrimEnd());
                    string rest = line.ToString(cut, line.Length - cut).TrimStart();
                    line.Clear().Append(rest);
                    width = rest.Sum(Width);
                    lastBreak = -1;
                }
                if (c == ' ' && line.Length == 0)
                {
                    continue;
                }
                line.Append(c);
                width += w;
                if (c == ' ' || w == 2)
                {
                    lastBreak = line.Length;
                }
            }
            lines.Add(line.ToString().TrimEnd());
        }
        return string.Join("\n", lines);
    }

    /// <summary>Two columns for the East Asian wide ranges (Hangul Jamo, CJK and its punctuation, Hangul, full-width forms).</summary>
    static int Width(char c) => (int)c is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
        or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60) or (>= 0xFFE0 and <= 0xFFE6) ? 2 : 1;
}
