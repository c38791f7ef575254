/*
 * Adds a field to SampleRecord so tests can see where a derived record's fields are written.
 */
namespace IdleRange.Engine.Tests.Json;

public sealed class DerivedRecord : SampleRecord
{
    public int extra = 8;
}
