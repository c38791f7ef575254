namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>
/// Where a new damage number goes so it overlaps none still shown: the wanted point if free, else
/// the nearest free slot of a widening ring around it, else the least overlapping one.
/// </summary>
public static class DamageSpread
{
    public const int Rings = 6;

    public static Vector2 Place(Vector2 wanted, Vector2 size, IReadOnlyList<Rect> taken)
    {
        Vector2 best = wanted;
        float bestOverlap = float.MaxValue;
        for (int ring = 0; ring <= Rings; ring++)
        {
            int slots = ring == 0 ? 1 : 6;
            for (int i = 0; i < slots; i++)
            {
                Vector2 at = wanted + Offset(ring, i, size);
                float overlap = Overlap(new Rect(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y), taken);
                if (overlap <= 0f)
                {
                    return at;
                }
                if (overlap < bestOverlap)
                {
                    bestOverlap = overlap;
                    best = at;
                }
            }
        }
        return best;
    }

    // Up, down, then the four diagonals, each ring one number height (and most of a width) farther.
    static Vector2 Offset(int ring, int slot, Vector2 size)
    {
        float up = ring * size.Y;
        float side = ring * size.X * 0.6f;
        return slot switch
        {
            0 => new Vector2(0f, up),
            1 => new Vector2(0f, -up),
            2 => new Vector2(side, up * 0.5f),
            3 => new Vector2(-side, up * 0.5f),
            4 => new Vector2(side, -up * 0.5f),
            _ => new Vector2(-side, -up * 0.5f),
        };
    }

    static float Overlap(Rect r, IReadOnlyList<Rect> taken)
    {
        float sum = 0f;
        foreach (Rect t in taken)
        {
            float w = MathF.Min(r.XMax, t.XMax) - MathF.Max(r.XMin, t.XMin);
            float h = MathF.Min(r.YMax, t.YMax) - MathF.Max(r.YMin, t.YMin);
            if (w > 0f && h > 0f)
            {
                sum += w * h;
            }
        }
        return sum;
    }
}
