/*
 * Checks how message text is broken into lines of a given column count. Chinese characters count
 * as two columns, so ten columns hold five of them; a space at a break is dropped, a word longer
 * than a line is cut at the limit, and existing line breaks stay.
 */
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public sealed class DesktopMessageBoxTests
{
    [Theory]
    [InlineData("Short enough.", 20, "Short enough.")]
    [InlineData("The game is already running with the data folder", 20, "The game is already\nrunning with the\ndata folder")]
    [InlineData("folder /a/very/long/path/without/any/space here", 16, "folder\n/a/very/long/pat\nh/without/any/sp\nace here")]
    [InlineData("游戏已在使用数据文件夹运行", 10, "游戏已在使\n用数据文件\n夹运行")]
    [InlineData("数据文件夹 /tmp/d 运行。", 12, "数据文件夹\n/tmp/d 运行\n。")]
    [InlineData("First line\nsecond line that wraps", 12, "First line\nsecond line\nthat wraps")]
    public void TextIsWrappedAtSpacesOrBetweenWideCharactersSoNoLineIsWiderThanTheBox(string text, int columns, string wrapped)
    {
        Assert.Equal(wrapped, DesktopMessageBox.Wrap(text, columns));
    }
}
