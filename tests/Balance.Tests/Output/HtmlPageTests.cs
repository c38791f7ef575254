/*
 * Converts one small report holding a heading, code, a table, an image, bold text and a link, and
 * checks the HTML made of each.
 */
using IdleRange.Balance.Output;

namespace IdleRange.Balance.Tests.Output;

public sealed class HtmlPageTests
{
    [Fact]
    public void TheReportsMarkdownBecomesAPageWithItsTablesChartsAndLinks()
    {
        const string md = "# Balance report\n\nMade with `run --hours 6` & more.\n\n"
            + "| profile | level 5 |\n|---|---:|\n| gun-buyer | 0.08 |\n\n"
            + "### Level\n\n![Level over time](level.png)\n\n"
            + "- **gap**: 40 minutes <after> profit 2\n- [events](runs/a/events.csv)\n";

        string html = HtmlPage.FromMarkdown(md);

        Assert.Contains("<title>Balance report</title>", html);
        Assert.Contains("<h1>Balance report</h1>", html);
        Assert.Contains("<p>Made with <code>run --hours 6</code> &amp; more.</p>", html);
        // The separator row sets the alignment: "---:" gives both the header and the body cells of
        // that column the class r.
        Assert.Contains("<tr><th>profile</th><th class=\"r\">level 5</th></tr>\n<tr><td>gun-buyer</td><td class=\"r\">0.08</td></tr>", html);
        // The separator row is used up by the conversion and must not show as text.
        Assert.DoesNotContain("---", html);
        Assert.Contains("<h3>Level</h3>", html);
        Assert.Contains("<img alt=\"Level over time\" src=\"level.png\">", html);
        Assert.Contains("<li><b>gap</b>: 40 minutes &lt;after&gt; profit 2</li>", html);
        Assert.Contains("<li><a href=\"runs/a/events.csv\">events</a></li>", html);
    }
}
