namespace IdleRange.Game.Model;

/// <summary>One automatic backup: its file, whether it was kept before a save was replaced, and what it holds.</summary>
public sealed record SaveBackup(string Path, bool BeforeReplace, SavePreview Preview);
