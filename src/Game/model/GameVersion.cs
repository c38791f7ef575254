using System.Reflection;

namespace IdleRange.Game.Model;

/// <summary>The release's version as the build wrote it into the program, the one --version prints.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
