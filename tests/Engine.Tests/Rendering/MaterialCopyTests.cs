/*
 * Checks that materials copied from one another keep separate values, whichever side is written
 * after the copy. Each kind of write in the Writes table runs against both directions. Read
 * condenses a material into a tuple, so a single comparison covers colour, number and vector
 * together.
 */
namespace IdleRange.Engine.Tests.Rendering;

public sealed class MaterialCopyTests
{
    public static TheoryData<string, Action<Material>> Writes => new()
    {
        { "colour", m => m.Color = Color.Blue },
        { "number", m => m.SetFloat("_Power", 9) },
        { "vector", m => m.SetVector("_Center", new Vector2(1, 2)) },
    };

    static Material Source()
    {
        var m = new Material { Color = Color.Red };
        m.SetFloat("_Power", 2);
        return m;
    }

    /// <summary>
    /// The vector is read as present or absent, because Source never sets it; a leaked vector write
    /// turns the last value to true.
    /// </summary>
    static (Color, float, bool) Read(Material m) => (m.Color, m.GetFloat("_Power"), m.HasProperty("_Center"));

    [Theory]
    [MemberData(nameof(Writes))]
    public void AWriteToTheSourceAfterCopyingNeverReachesTheCopies(string what, Action<Material> write)
    {
        Material source = Source();
        var first = new Material(source);
        var second = new Material(source);

        write(source);

        Assert.True((Color.Red, 2f, false) == Read(first), what);
        Assert.Equal(Read(first), Read(second));
    }

    [Theory]
    [MemberData(nameof(Writes))]
    public void AWriteToOneCopyReachesNeitherTheSourceNorItsSiblings(string what, Action<Material> write)
    {
        Material source = Source();
        var first = new Material(source);
        // Made from the copy rather than the source, so the test covers a chain in which the
        // middle material is written.
        var second = new Material(first);

        write(first);

        Assert.True((Color.Red, 2f, false) == Read(source), what);
        Assert.Equal(Read(source), Read(second));
    }
}
