/*
 * Pins down how CSharpLiteralScanner decodes the literal forms, orders nested texts, skips
 * comments and counts lines.
 */
namespace IdleRange.App.Tests.Assets;

public class CSharpLiteralScannerTests
{
    /// <summary>
    /// Expected texts are joined with |, so no sample text may contain that character. The 是|否|得
    /// row fixes the order: literals inside a hole precede the string that holds it.
    /// </summary>
    [Theory]
    [InlineData("var s = \"金币\";", "金币")]
    [InlineData("var s = \"\\u4E16\\x41\\t\";", "世A\t")]
    [InlineData("var s = @\"路\"\"径\\n\";", "路\"径\\n")]
    [InlineData("var s = \"\"\"原\"始\"\"\";", "原\"始")]
    [InlineData("char c = '弹'; char d = '\\u5F39'; char q = '\\'';", "弹|弹|'")]
    [InlineData("var s = $\"{n}个{{分}}\";", "个{分}")]
    [InlineData("var s = $\"{(ok ? \"是\" : \"否\")}得\";", "是|否|得")]
    [InlineData("var s = $@\"{n}\"\"级\"\"\";", "\"级\"")]
    public void LiteralsAreDecodedAsTheCompilerWouldSeeThem(string source, string expected)
    {
        var texts = CSharpLiteralScanner.Scan(source).Select(t => t.Text);

        Assert.Equal(expected.Split('|'), texts);
    }

    [Fact]
    public void CommentsAreSkippedAndLiteralsReportTheirLine()
    {
        const string source = "// \"注释\"\n/* \"块\"\n */ var a = \"开始\";\nvar b = 1; // '不'\nvar c = \"结束\";";

        var found = CSharpLiteralScanner.Scan(source);

        Assert.Equal([("开始", 3), ("结束", 5)], found);
    }
}
