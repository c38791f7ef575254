namespace IdleRange.Game.Model;

/// <summary>A save code read: its content and preview, or the reason it was refused.</summary>
public sealed record SaveReading(SaveCodeProblem Problem, SaveCodeContent? Content, SavePreview? Preview)
{
    public bool IsSave => Problem == SaveCodeProblem.None && Content != null && Preview != null;
}
