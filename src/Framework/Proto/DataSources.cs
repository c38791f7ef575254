namespace TORVENFramework;

/// <summary>The static data set; the game keeps its balance values in code, so it has no fields.</summary>
public sealed class DataSources
{
}
