/*
 * Finds the string and char literals in C# source without a full parser, for the font coverage
 * test. Code walks the text and hands quotes to CharLiteral or StringLiteral, which decode through
 * Escape and record results with Add. StringLiteral calls Code again for an interpolation hole, so
 * the two recurse as deep as the source nests. The methods pass positions in src: each walker
 * takes a start index and returns the index where its caller must go on. Results collect in found,
 * with a nested literal ahead of the string around it.
 */
using System.Globalization;
using System.Text;

namespace IdleRange.App.Tests.Assets;

/// <summary>
/// Pulls the decoded text of every string and char literal out of C# source, skipping comments and
/// walking interpolation holes as code, so texts nested in holes are found too.
/// </summary>
internal sealed class CSharpLiteralScanner
{
    private readonly string src;
    private readonly List<(string Text, int Line)> found = [];

    private CSharpLiteralScanner(string source)
    {
        src = source;
    }

    public static List<(string Text, int Line)> Scan(string source)
    {
        var scanner = new CSharpLiteralScanner(source);
        scanner.Code(0, false);
        return scanner.found;
    }

    /// <summary>
    /// Walks code from i and returns the index after the brace that closes the hole, or the end of
    /// the source at the top level. With insideHole false, braces have no meaning and are stepped
    /// over.
    /// </summary>
    private int Code(int i, bool insideHole)
    {
        // Counts braces opened inside the hole, as by an object initialiser, so that their closing
        // braces do not end the hole early.
        var depth = 0;
        while (i < src.Length)
        {
            var c = src[i];
            var next = At(i + 1);
            if (c == '/' && next == '/')
            {
                var end = src.IndexOf('\n', i);
                i = end < 0 ? src.Length : end;
            }
            else if (c == '/' && next == '*')
            {
                var end = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? src.Length : end + 2;
            }
            else if (c == '\'')
            {
                i = CharLiteral(i);
            }
            else if (c is '"' or '$' or '@')
            {
                var q = i;
                while (q < src.Length && src[q] is '$' or '@')
                {
                    q++;
                }
                if (At(q) == '"' && q - i <= 3)
                {
                    var prefix = src[i..q];
                    i = StringLiteral(q, prefix.Contains('@'), prefix.Contains('$'));
                }
                else
                {
                    i++;
                }
            }
            else if (insideHole && c == '{')
            {
                depth++;
                i++;
            }
            else if (insideHole && c == '}')
            {
                if (depth == 0)
                {
                    return i + 1;
                }
                depth--;
                i++;
            }
            else
            {
                i++;
            }
        }
        return i;
    }

    private int CharLiteral(int i)
    {
        var j = i + 1;
        string text;
        if (At(j) == '\\')
        {
            (text, j) = Escape(j);
        }
        else
        {
            text = j < src.Length ? src[j].ToString() : "";
            j++;
        }
        // No closing quote where one is due means this was not a char literal, for instance an
        // apostrophe in a #region title. Only the quote is skipped, so the text after it is still
        // scanned.
        if (At(j) != '\'')
        {
            return i + 1;
        }
        Add(text, i);
        return j + 1;
    }

    private int StringLiteral(int q, bool verbatim, bool interpolated)
    {
        var run = 0;
        while (At(q + run) == '"')
        {
            run++;
        }
        // Three or more quotes open a raw string, which ends at the next run of the same length.
        // Two are an empty ordinary string, handled by the loop below. Raw text is recorded as
        // written, holes included.
        if (run >= 3)
        {
            var fence = new string('"', run);
            var end = src.IndexOf(fence, q + run, StringComparison.Ordinal);
            end = end < 0 ? src.Length : end;
            Add(src[(q + run)..end], q);
            // An unterminated raw string puts end at the source's length, and adding the fence
            // would overshoot; Min keeps the index in range.
            return Math.Min(src.Length, end + run);
        }
        var text = new StringBuilder();
        var i = q + 1;
        while (i < src.Length)
        {
            var c = src[i];
            if (c == '"')
            {
                // In a verbatim string a doubled quote stands for one quote and does not close the
                // literal.
                if (verbatim && At(i + 1) == '"')
                {
                    text.Append('"');
                    i += 2;
                    continue;
                }
                i++;
                break;
            }
            if (c == '\\' && !verbatim)
            {
                (var decoded, i) = Escape(i);
                text.Append(decoded);
            }
            else if (c == '\n' && !verbatim)
            {
                // An ordinary string cannot span lines, so an unclosed one ends here and spoils no
                // more than its own line. The line break is left for the caller.
                break;
            }
            else if (interpolated && c is '{' or '}' && At(i + 1) == c)
            {
                // Must come before the hole test below: {{ is a literal brace, and taking its
                // first brace as a hole would lose the text. So {n}个{{分}} yields 个{分}.
                text.Append(c);
                i += 2;
            }
            else if (interpolated && c == '{')
            {
                // A format part such as :F0 is walked as code along with the expression, so it
                // adds nothing to the text.
                i = Code(i + 1, true);
            }
            else
            {
                text.Append(c);
                i++;
            }
        }
        // Recorded after the holes have been walked, which is why nested literals come first. The
        // pieces around the holes are joined into one text.
        Add(text.ToString(), q);
        return i;
    }

    /// <summary>
    /// Decodes the escape whose backslash is at i and returns its text with the index after it. An
    /// unknown escape yields the character behind the backslash.
    /// </summary>
    private (string Text, int Next) Escape(int i)
    {
        var kind = At(i + 1);
        switch (kind)
        {
            case '\'' or '"' or '\\':
                return (kind.ToString(), i + 2);
            case '0': return ("\0", i + 2);
            case 'a': return ("\a", i + 2);
            case 'b': return ("\b", i + 2);
            case 'e': return ("\u001b", i + 2);
            case 'f': return ("\f", i + 2);
            case 'n': return ("\n", i + 2);
            case 'r': return ("\r", i + 2);
            case 't': return ("\t", i + 2);
            case 'v': return ("\v", i + 2);
            case 'u' or 'U':
                var width = kind == 'u' ? 4 : 8;
                if (i + 2 + width <= src.Length
                    && int.TryParse(src.AsSpan(i + 2, width), NumberStyles.AllowHexSpecifier, null, out var code)
                    && Rune.IsValid(code))
                {
                    return (char.ConvertFromUtf32(code), i + 2 + width);
                }
                return ("", i + 2);
            case 'x':
                var j = i + 2;
                // \x takes one to four hex digits, stopping at the first other character: \x41\t
                // reads 41, giving A, and leaves \t for the next escape.
                while (j < src.Length && j < i + 6 && char.IsAsciiHexDigit(src[j]))
                {
                    j++;
                }
                return j == i + 2 ? ("", j) : (((char)Convert.ToInt32(src[(i + 2)..j], 16)).ToString(), j);
            default:
                return (kind.ToString(), i + 2);
        }
    }

    /// <summary>
    /// Lines count from 1 and refer to the literal's opening quote, so a text spanning several
    /// lines reports its first.
    /// </summary>
    private void Add(string text, int at)
    {
        var line = 1;
        for (var k = 0; k < at; k++)
        {
            if (src[k] == '\n')
            {
                line++;
            }
        }
        found.Add((text, line));
    }

    /// <summary>
    /// Returns a NUL past the end, so callers can look ahead without a bounds check of their own.
    /// </summary>
    private char At(int i)
    {
        return i < src.Length ? src[i] : '\0';
    }
}
