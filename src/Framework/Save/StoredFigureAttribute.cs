namespace TORVENFramework;

/// <summary>Marks a record's text field as a figure that must parse when the record loads (<see cref="StoredFigures"/>).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredFigureAttribute(StoredFigureKind kind) : Attribute
{
    public StoredFigureKind Kind { get; } = kind;
}
