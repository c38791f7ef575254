namespace TORVENFramework;

/// <summary>How big numbers are shortened; the stored value of the player's choice.</summary>
public enum NumberNotation
{
    /// <summary>"12.34M": the leading group, two cut decimals and a scale suffix (the default).</summary>
    Suffixes = 0,

    /// <summary>"1.23e7": one leading digit, two cut decimals and the power of ten.</summary>
    Scientific = 1,

    /// <summary>"12.34e6": like the suffixes, with the power of ten (a multiple of 3) in place of the suffix.</summary>
    Engineering = 2,

    /// <summary>"12.34Qi": like the suffixes, from the table whose suffixes cannot be misread ("Ctd" for "O").</summary>
    ReadableSuffixes = 3,
}
