using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens.Languages;

/// <summary>
/// Names the shown texts that do not fit their boxes in the bundled font: a line wider than a
/// non-wrapping box, or more lines than the box holds. A best-fit text is measured at its shrunk
/// size.
/// </summary>
static class TextFit
{
    static readonly BundledFontMeasure font = BundledFontMeasure.Load();

    /// <summary>The texts on show now that overflow their boxes, each with the room it needs.</summary>
    public static List<string> Overflows()
    {
        var misses = new List<string>();
        foreach (Text text in EngineObject.FindObjectsOfType<Text>())
        {
            if (!text.GameObject.ActiveInHierarchy || !text.Enabled || text.Value.Trim().Length == 0)
            {
                continue;
            }
            if (Overflow(text) is { } miss)
            {
                misses.Add($"{PathOf(text.Transform)}: {miss}");
            }
        }
        return misses;
    }

    /// <summary>Why the text does not fit its box, or null when it does.</summary>
    public static string? Overflow(Text text)
    {
        int size = text.ResizeTextForBestFit ? BestFit(text) : text.FontSize;
        TextLayout all = Layout(text, size);
        return Fits(text, all) ? null
            : $"\"{text.Value}\" at {size} px needs {all.Lines.Count} lines, {all.Width:0} x {all.Height:0}, in a {Box(text).X:0} x {Box(text).Y:0} box";
    }

    static Vector2 Box(Text text) => text.RectTransform.Rect.Size;

    static TextLayout Layout(Text text, int size) =>
        TextLayoutBuilder.Build(text.ParseRuns(), size, Box(text), TextAnchor.UpperLeft, text.HorizontalOverflow,
            VerticalWrapMode.Overflow, text.LineSpacing, font);

    // The lines a box holds, as drawing counts them: at least one, however low the box.
    static bool Fits(Text text, TextLayout all)
    {
        Vector2 box = Box(text);
        int room = Math.Max(1, (int)MathF.Floor((box.Y + 0.01f) / all.LineHeight));
        return all.Lines.Count <= room && all.Width <= box.X + 0.5f;
    }

    static int BestFit(Text text)
    {
        int min = Math.Max(1, Math.Min(text.ResizeTextMinSize, text.ResizeTextMaxSize));
        for (int size = Math.Max(min, text.ResizeTextMaxSize); size > min; size--)
        {
            if (Fits(text, Layout(text, size)))
            {
                return size;
            }
        }
        return min;
    }

    static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;
}
