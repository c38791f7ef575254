/*
 * Checks where DamageSpread.Place puts a damage number when others already occupy the screen.
 * Place is given the wanted centre, the size and the rectangles in use, and returns a centre,
 * which Box turns back into a rectangle for the overlap check.
 */
using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Tests.Gameplay.Feedback;

public sealed class DamageSpreadTests
{
    static readonly Vector2 Size = new(120, 50);

    static Rect Box(Vector2 at) => new(at.X - Size.X / 2, at.Y - Size.Y / 2, Size.X, Size.Y);

    /// <summary>
    /// The comparison is strict, so touching edges are no overlap: boxes centred at x 0 and 120
    /// meet at 60, and 60 &gt; 60 is false.
    /// </summary>
    public static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.XMin, b.XMin) && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.YMin, b.YMin);

    [Fact]
    public void AFreePointIsKeptAsItIs()
    {
        var wanted = new Vector2(10, 20);
        Assert.Equal(wanted, DamageSpread.Place(wanted, Size, new[] { Box(new Vector2(400, 400)) }));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(20)]
    public void NumbersWantedAtOnePointNeverOverlapAndStayNearIt(int count)
    {
        var taken = new List<Rect>();
        for (int i = 0; i < count; i++)
        {
            Vector2 at = DamageSpread.Place(Vector2.Zero, Size, taken);
            Assert.DoesNotContain(taken, t => Overlap(t, Box(at)));
            Assert.True(at.Length() < DamageSpread.Rings * (Size.X + Size.Y), $"number {i} at {at}");
            // Each placed box joins the list, so the next number has to avoid all earlier ones.
            taken.Add(Box(at));
        }
    }

    [Fact]
    public void WithNoFreeSlotTheLeastCoveredOneIsTaken()
    {
        // The large rectangle covers the whole neighbourhood, and the second box covers the wanted
        // point again, so another slot is covered less.
        var taken = new List<Rect> { new(-5000, -5000, 10000, 10000), Box(Vector2.Zero) };
        Vector2 at = DamageSpread.Place(Vector2.Zero, Size, taken);
        Assert.NotEqual(Vector2.Zero, at);
    }
}
