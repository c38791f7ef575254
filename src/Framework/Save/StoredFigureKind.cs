namespace TORVENFramework;

/// <summary>What a record's text field holds, for <see cref="StoredFigures"/>.</summary>
public enum StoredFigureKind
{
    /// <summary>Decimal digits of a whole number that is not negative.</summary>
    WholeNumber,

    /// <summary>A date as <see cref="TimeUtils.DateTimeFormat"/> writes it.</summary>
    Date,

    /// <summary>A date, or empty for never.</summary>
    DateOrEmpty,
}
