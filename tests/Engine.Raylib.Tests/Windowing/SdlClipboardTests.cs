/*
 * Writes text to the desktop clipboard and reads it back while a window is open; the non-ASCII
 * ending reveals both a cut-off tail and a broken encoding.
 */
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public sealed class SdlClipboardTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(4000)]
    public void TextPutOnTheDesktopsClipboardIsReadBackWhole(int length)
    {
        string text = "IDLERANGE-SAVE-1-" + new string('x', length) + "-存档";

        string? back = GlWindow.Run("clipboard", () =>
        {
            var clipboard = new SdlClipboard();
            Assert.True(clipboard.SetText(text));
            return clipboard.GetText();
        });

        Assert.Equal(text, back);
    }
}
