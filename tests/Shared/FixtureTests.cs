namespace IdleRange.Tests;

/// <summary>
/// A test class with a fresh <typeparamref name="TFixture"/> per test (xunit makes one instance of
/// the class per test), disposed when the test ends.
/// </summary>
public abstract class FixtureTests<TFixture> : IDisposable where TFixture : IDisposable, new()
{
    protected readonly TFixture f;

    protected FixtureTests() : this(new TFixture())
    {
    }

    protected FixtureTests(TFixture fixture) => f = fixture;

    public virtual void Dispose() => f.Dispose();
}
