/*
 * Checks MessageBoxPolicy.ShouldShow as a truth table, passing the variables through a lookup
 * function so that the real environment is neither read nor changed.
 */
namespace IdleRange.App.Tests.Startup;

public sealed class MessageBoxPolicyTests
{
    /// <summary>
    /// Empty display names count as no display. With linux false no display variable is needed (row
    /// seven), yet the disabling variable still wins (row eight).
    /// </summary>
    [Theory]
    [InlineData(false, ":0", null, null, true, true)]
    [InlineData(false, null, "wayland-0", null, true, true)]
    [InlineData(true, ":0", null, null, true, false)]
    [InlineData(false, ":0", null, "1", true, false)]
    [InlineData(false, null, null, null, true, false)]
    [InlineData(false, "", "", null, true, false)]
    [InlineData(false, null, null, null, false, true)]
    [InlineData(false, null, null, "yes", false, false)]
    public void ABoxIsShownOnlyWithADisplayOutsideHeadlessRunsAndWhenNotSwitchedOff(bool headless, string? display, string? wayland, string? disabled, bool linux, bool shown)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
            [MessageBoxPolicy.DisableVariable] = disabled,
        };

        Assert.Equal(shown, MessageBoxPolicy.ShouldShow(headless, name => environment.GetValueOrDefault(name), linux));
    }
}
