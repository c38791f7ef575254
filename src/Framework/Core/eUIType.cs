namespace TORVENFramework;

/// <summary>The UI system a manager works with; the game uses the engine's canvas UI.</summary>
public enum eUIType
{
    LegacyUI = 0,
    CanvasUI = 1,
}
