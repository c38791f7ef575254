/*
 * Holds the game's shared colours and the helpers that make and vary them. Of looks a target kind
 * up in ByDifficulty, while layouts call Hex and Shade for tones of their own.
 */
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Content;

/// <summary>The flat colours of the range: one bold colour per target kind, and the scene's own tones.</summary>
public static class Palette
{
    public static readonly Color Green = Hex(0x35D04F);
    public static readonly Color Blue = Hex(0x2E6BFF);
    public static readonly Color Purple = Hex(0x9A3DF5);
    public static readonly Color Yellow = Hex(0xFFC928);
    public static readonly Color Black = Hex(0x2A2C38);
    public static readonly Color Red = Hex(0xF23A3A);
    public static readonly Color Qing = Hex(0x1FE0E6);

    public static readonly Color Sky = Hex(0x8FD3FF);
    public static readonly Color Grass = Hex(0x7BCB5C);
    public static readonly Color Lane = Hex(0xD8CDB8);
    public static readonly Color LaneEdge = Hex(0xF5F0E6);
    public static readonly Color Wall = Hex(0xFF8A3D);
    public static readonly Color WallTop = Hex(0xFFFFFF);
    public static readonly Color Metal = Hex(0x3B4252);
    public static readonly Color DarkMetal = Hex(0x23262F);
    public static readonly Color Steel = Hex(0x9AA3B2);
    public static readonly Color Gold = Hex(0xFFC53D);
    public static readonly Color Wood = Hex(0xB5703A);
    public static readonly Color White = Hex(0xFFFFFF);

    /// <summary>The colours in difficulty order (the order of the templates).</summary>
    public static readonly Color[] ByDifficulty = { Green, Blue, Purple, Yellow, Black, Red, Qing };

    /// <summary>
    /// The enum value is the index, so kinds must run from 0 in this order; a value past the last
    /// entry throws.
    /// </summary>
    public static Color Of(NormalEnemyType type) => ByDifficulty[(int)type];

    /// <summary>
    /// Takes red, green and blue from the low 24 bits: 0xFFC928 gives 255, 201 and 40, each divided
    /// by 255.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// White borrows the colour's own alpha, so blending leaves transparency unchanged.
    /// </summary>
    public static Color Tint(Color c, float towardWhite) => Color.Lerp(c, White with { A = c.A }, towardWhite);
}
