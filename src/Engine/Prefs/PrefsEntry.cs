namespace IdleRange.Engine;

/// <summary>One value of the stored preferences: text ('s'), a whole number ('i') or a float ('f').</summary>
readonly record struct PrefsEntry(char Kind, string? Text, int Int, float Float);
