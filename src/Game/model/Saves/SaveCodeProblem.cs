namespace IdleRange.Game.Model;

/// <summary>Why a text was refused as a save code.</summary>
public enum SaveCodeProblem
{
    None,

    /// <summary>Not this game's save code at all (no mark, or not its shape).</summary>
    NotACode,

    /// <summary>A code of a later version of the game.</summary>
    NewerVersion,

    /// <summary>The checksum does not match: characters were lost or changed on the way.</summary>
    Damaged,

    /// <summary>The checksum matches but the content does not decipher or read: made by another build.</summary>
    Foreign,
}
