using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// The light a camera draws with (world space), and the lit shader's diffuse shading worked out on
/// the CPU for one vertex, so scenery that never moves can be lit once when it is baked and then
/// drawn with the plain vertex-colour program: Mesa's software renderer pays for every shaded
/// fragment. The faint highlight is left out: spread from the corners of a big face it would
/// brighten the whole face instead of one spot.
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
