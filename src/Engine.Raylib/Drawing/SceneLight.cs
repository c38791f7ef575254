using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// The light a camera draws with, and the lit shader's diffuse term worked out on the CPU for one
/// vertex, so still scenery is lit once when baked. The highlight is left out: it would brighten a
/// big face whole.
/// </summary>
public readonly record struct SceneLight(Vector3 Direction, Vector3 Colour, Vector3 Ambient, Vector3 Eye)
{
    /// <summary>The lit shader's diffuse colour for a vertex of this colour facing <paramref name="normal"/>.</summary>
    public RL.Color Shade(Vector3 normal, RL.Color colour)
    {
        var c = new Vector3(colour.R, colour.G, colour.B) / 255f;
        Vector3 n = Vector3.Normalize(normal);
        Vector3 toLight = -Direction;
        float facing = Vector3.Dot(n, toLight);
        float wrapped = Math.Clamp(facing * 0.6f + 0.4f, 0f, 1f);
        Vector3 shaded = c * (Ambient + Colour * wrapped);
        return new RL.Color(ToByte(shaded.X), ToByte(shaded.Y), ToByte(shaded.Z), colour.A);
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
