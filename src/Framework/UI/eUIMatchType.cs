namespace TORVENFramework;

/// <summary>How panels fit the screen; stored by the UI manager, not read.</summary>
public enum eUIMatchType
{
    Dock = 0,
    Default = 1,
}
