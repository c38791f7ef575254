using System.Text;

namespace IdleRange.Engine.UI;

/// <summary>
/// Colour markup: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> or a colour name,
/// closed by <c>&lt;/color&gt;</c>. Tags nest; an unclosed tag colours the rest of the text; a
/// stray closing tag is dropped; anything else that looks like a tag stays as text.
/// </summary>
public static class RichText
{
    const string CloseTag = "</color>";
    const string OpenPrefix = "<color=";

    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = new(0, 0.5f, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = new(1, 1, 0),
        ["orange"] = new(1, 0.647f, 0),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>Splits marked-up text into runs of one colour, in order; empty runs are left out.</summary>
    public static List<TextRun> Parse(string markup, Color baseColor)
    {
        var runs = new List<TextRun>();
        var stack = new List<Color>();
        var text = new StringBuilder();
        Color now = baseColor;
        int i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<' && TryTag(markup, i, out int length, out Color? opened))
            {
                Flush(runs, text, now);
                if (opened is { } c)
                {
                    stack.Add(now);
                    now = c;
                }
                else if (stack.Count > 0)
                {
                    now = stack[^1];
                    stack.RemoveAt(stack.Count - 1);
                }
                i += length;
                continue;
            }
            text.Append(markup[i]);
            i++;
        }
        Flush(runs, text, now);
        return runs;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup, Color.White).Select(r => r.Text));

    /// <summary>Recognises an opening tag (colour given) or a closing tag (null) at a position.</summary>
    static bool TryTag(string s, int at, out int length, out Color? opened)
    {
        length = 0;
        opened = null;
        if (string.CompareOrdinal(s, at, CloseTag, 0, CloseTag.Length) == 0)
        {
            length = CloseTag.Length;
            return true;
        }
        if (string.CompareOrdinal(s, at, OpenPrefix, 0, OpenPrefix.Length) != 0)
        {
            return false;
        }
        int end = s.IndexOf('>', at + OpenPrefix.Length);
        if (end < 0)
        {
            return false;
        }
        string value = s[(at + OpenPrefix.Length)..end].Trim().Trim('"', '\'');
        if (!TryColor(value, out Color c))
        {
            return false;
        }
        opened = c;
        length = end - at + 1;
        return true;
    }

    static bool TryColor(string value, out Color c)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHtml(value, out c);
        }
        return names.TryGetValue(value, out c);
    }

    static void Flush(List<TextRun> runs, StringBuilder text, Color color)
    {
        if (text.Length == 0)
        {
            return;
        }
        string s = text.ToString();
        text.Clear();
        if (runs.Count > 0 && runs[^1].Color == color)
        {
            runs[^1] = runs[^1] with { Text = runs[^1].Text + s };
        }
        else
        {
            runs.Add(new TextRun(s, color));
        }
    }
}
