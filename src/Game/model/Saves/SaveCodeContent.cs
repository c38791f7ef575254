namespace IdleRange.Game.Model;

/// <summary>What a save code holds: when it was made and each record's stored value by record name.</summary>
public sealed record SaveCodeContent(string Made, IReadOnlyDictionary<string, string> Records);
