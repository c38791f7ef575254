namespace IdleRange.App;

/// <summary>
/// Whether a refusal or crash is also shown in a message box: not headless, not without a display, not when <see
/// cref="DisableVariable"/> is set.
/// </summary>
public static class MessageBoxPolicy
{
    public const string DisableVariable = "IDLERANGE_NO_MESSAGE_BOX";

    public static bool ShouldShow(bool headless) =>
        ShouldShow(headless, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    public static bool ShouldShow(bool headless, Func<string, string?> environment, bool isLinux)
    {
        if (headless || !string.IsNullOrEmpty(environment(DisableVariable)))
        {
            return false;
        }
        return !isLinux || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
