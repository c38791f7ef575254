using System.Reflection;

namespace IdleRange.App;

/// <summary>The release's version, as the build wrote it into the program (Directory.Build.props).</summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
