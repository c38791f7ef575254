/*
 * Converts a small subset of Markdown to one HTML page in a single pass over the lines.
 * `FromMarkdown` looks at how a line starts to pick the block, and each block takes its lines by
 * moving a shared index forward. Rows starting with a bar are gathered and handed to `Table`.
 * Headings, list items, paragraphs and table cells pass their text through `Inline`, which escapes
 * it before adding tags.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace IdleRange.Balance.Output;

/// <summary>
/// Turns the Markdown the lab writes into a page a browser opens beside it, the charts in place:
/// headings, paragraphs, lists, tables, images, links, code and bold, which is all the reports use.
/// </summary>
public static partial class HtmlPage
{
    /// <summary>
    /// The `r` class here is the one `Table` puts on right-aligned cells.
    /// </summary>
    const string Style =
        "body{font-family:sans-serif;max-width:1100px;margin:2em auto;padding:0 1em;color:#222}"
        + "table{border-collapse:collapse;margin:1em 0}td,th{border:1px solid #bbb;padding:3px 8px}"
        + "td.r,th.r{text-align:right}th{background:#eee}img{max-width:100%;border:1px solid #ddd}code{background:#f3f3f3;padding:0 3px}";

    public static string FromMarkdown(string markdown)
    {
        // Reports built with `AppendLine` carry the platform's line ending; without this a blank
        // line would hold a carriage return and no longer count as empty.
        string[] lines = markdown.Replace("\r\n", "\n").Split('\n');
        // The first top-level heading names the page, and "Report" stands in when there is none.
        string title = lines.FirstOrDefault(l => l.StartsWith("# ", StringComparison.Ordinal))?[2..] ?? "Report";
        var html = new StringBuilder("<!DOCTYPE html>\n<html><head><meta charset=\"utf-8\"><title>")
            .Append(WebUtility.HtmlEncode(title)).Append("</title><style>").Append(Style).Append("</style></head><body>\n");
        int i = 0;
        // Each branch must move `i` forward by at least one line, or the loop would not end.
        while (i < lines.Length)
        {
            string line = lines[i];
            if (line.Length == 0)
            {
                i++;
            }
            else if (line.StartsWith('#'))
            {
                // The count of leading marks is the heading level: `## Runs` becomes an `h2`
                // holding "Runs".
                int level = line.TakeWhile(c => c == '#').Count();
                html.Append(System.Globalization.CultureInfo.InvariantCulture, $"<h{level}>{Inline(line[level..].Trim())}</h{level}>\n");
                i++;
            }
            else if (line.StartsWith('|'))
            {
                var rows = new List<string>();
                while (i < lines.Length && lines[i].StartsWith('|'))
                {
                    rows.Add(lines[i++]);
                }
                Table(html, rows);
            }
            else if (line.StartsWith("- ", StringComparison.Ordinal))
            {
                html.Append("<ul>\n");
                while (i < lines.Length && lines[i].StartsWith("- ", StringComparison.Ordinal))
                {
                    html.Append("<li>").Append(Inline(lines[i++][2..])).Append("</li>\n");
                }
                html.Append("</ul>\n");
            }
            else
            {
                var text = new List<string>();
                // Repeats the tests of the branches above in negated form, so a new kind of block
                // has to be added in both places. The first line passes for certain, since those
                // branches have already refused it.
                while (i < lines.Length && lines[i].Length > 0 && !lines[i].StartsWith('#') && !lines[i].StartsWith('|') && !lines[i].StartsWith("- ", StringComparison.Ordinal))
                {
                    text.Add(lines[i++]);
                }
                html.Append("<p>").Append(Inline(string.Join(' ', text))).Append("</p>\n");
            }
        }
        return html.Append("</body></html>\n").ToString();
    }

    static void Table(StringBuilder html, List<string> rows)
    {
        // The outer bars are trimmed before splitting, so `| a | b |` gives two cells and no empty
        // ones at the ends.
        string[] Cells(string row) => row.Trim().Trim('|').Split('|').Select(c => c.Trim()).ToArray();
        // The second row counts as a separator only when each cell is non-empty and made of dashes
        // and colons. Without one, the first row is plain data.
        bool aligned = rows.Count > 1 && Cells(rows[1]).All(c => c.Length > 0 && c.All(ch => ch is '-' or ':'));
        // A trailing colon means right-aligned: `---:` sets it, `---` does not.
        bool[] right = aligned ? Cells(rows[1]).Select(c => c.EndsWith(':')).ToArray() : Array.Empty<bool>();
        html.Append("<table>\n");
        for (int r = 0; r < rows.Count; r++)
        {
            // The separator has done its work in `right` and is not printed.
            if (aligned && r == 1)
            {
                continue;
            }
            string tag = aligned && r == 0 ? "th" : "td";
            string[] cells = Cells(rows[r]);
            html.Append("<tr>");
            for (int c = 0; c < cells.Length; c++)
            {
                // The length check lets a row have more cells than the separator; the extra ones
                // get no class.
                string cls = c < right.Length && right[c] ? " class=\"r\"" : "";
                html.Append('<').Append(tag).Append(cls).Append('>').Append(Inline(cells[c])).Append("</").Append(tag).Append('>');
            }
            html.Append("</tr>\n");
        }
        html.Append("</table>\n");
    }

    /// <summary>Escapes the text, then marks up images, links, code spans and bold.</summary>
    public static string Inline(string text)
    {
        // Escaping comes first, since doing it later would also escape the tags added below.
        string s = WebUtility.HtmlEncode(text);
        // Images go before links, because the link pattern would also match the bracketed part of
        // an image and leave its exclamation mark behind.
        s = Image().Replace(s, "<img alt=\"$1\" src=\"$2\">");
        s = Link().Replace(s, "<a href=\"$2\">$1</a>");
        s = Code().Replace(s, "<code>$1</code>");
        return Bold().Replace(s, "<b>$1</b>");
    }

    [GeneratedRegex(@"!\[([^\]]*)\]\(([^)\s]+)\)")]
    private static partial Regex Image();

    /// <summary>
    /// The link text must not be empty, while an image may have an empty alt text. In both, the
    /// target ends at the first closing parenthesis and may not contain spaces.
    /// </summary>
    [GeneratedRegex(@"\[([^\]]+)\]\(([^)\s]+)\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex Code();

    /// <summary>
    /// The inner text cannot contain an asterisk, so `**a** and **b**` gives two bold spans rather
    /// than one long one.
    /// </summary>
    [GeneratedRegex(@"\*\*([^*]+)\*\*")]
    private static partial Regex Bold();
}
