namespace IdleRange.Engine.Raylib.Fonts;

/// <summary>
/// Places rectangles on one square page in shelves (rows), on the lowest-waste shelf that fits,
/// else a new one, and never removes any. Shelves are rounded up to <see cref="ShelfStep"/> so
/// glyphs of one size with slightly different heights share them.
/// </summary>
public sealed class ShelfPacker
{
    public const int ShelfStep = 8;

    readonly List<Shelf> shelves = new();
    int nextY;

    struct Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }

    public ShelfPacker(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A page has a positive size");
        }
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Height of the page taken by shelves so far.</summary>
    public int UsedHeight => nextY;

    /// <summary>The top-left corner for a rectangle of this size; false when the page has no room for it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }
        int best = -1, tallEnough = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf s = shelves[i];
            if (s.Height < height || Width - s.NextX < width)
            {
                continue;
            }
            // A shelf much taller than the rectangle would waste its height: small glyphs start their own while there is room.
            if (s.Height <= height + height / 2 + ShelfStep && (best < 0 || s.Height < shelves[best].Height))
            {
                best = i;
            }
            if (tallEnough < 0 || s.Height < shelves[tallEnough].Height)
            {
                tallEnough = i;
            }
        }
        if (best < 0)
        {
            // The last shelf may be lower than the step wants, as long as the rectangle fits.
            int shelfHeight = Math.Min((height + ShelfStep - 1) / ShelfStep * ShelfStep, Height - nextY);
            if (shelfHeight >= height)
            {
                shelves.Add(new Shelf { Y = nextY, Height = shelfHeight });
                nextY += shelfHeight;
                best = shelves.Count - 1;
            }
            else if (tallEnough >= 0)
            {
                best = tallEnough;
            }
            else
            {
                return false;
            }
        }
        Shelf shelf = shelves[best];
        x = shelf.NextX;
        y = shelf.Y;
        shelf.NextX += width;
        shelves[best] = shelf;
        return true;
    }
}
