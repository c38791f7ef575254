using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Emits textured quads and fans through rlgl's batch, taking points in a graphic's local
/// rectangle space and placing them through its world matrix into the picture (reference pixels,
/// origin top-left, y down, as raylib's 2D mode wants).
/// </summary>
public sealed class UiPainter
{
    Matrix4x4 toWorld;

    /// <summary>Half the picture's size, to move UI world space (origin at the centre, y up) to the top-left origin.</summary>
    public Vector2 HalfScreen { get; set; } = new(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f);

    /// <summary>The local-to-world matrix of the graphic being drawn.</summary>
    public void Begin(Matrix4x4 localToWorld) => toWorld = localToWorld;

    public Vector2 ToPicture(Vector2 local)
    {
        Vector3 w = Vector3.Transform(new Vector3(local, 0), toWorld);
        return new Vector2(HalfScreen.X + w.X, HalfScreen.Y - w.Y);
    }

    /// <summary>A local rectangle (min corner and size) with the texture region from uvMin (top-left) to uvMax.</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, RL.Color colour, uint texture)
    {
        Vector2 tl = ToPicture(new Vector2(min.X, max.Y));
        Vector2 bl = ToPicture(min);
        Vector2 br = ToPicture(new Vector2(max.X, min.Y));
        Vector2 tr = ToPicture(max);
        RL.Rlgl.SetTexture(texture);
        RL.Rlgl.Begin(RL.DrawMode.Quads);
        RL.Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        RL.Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        RL.Rlgl.Vertex2f(tl.X, tl.Y);
        RL.Rlgl.TexCoord2f(uvTopLeft.X, uvBottomRight.Y);
        RL.Rlgl.Vertex2f(bl.X, bl.Y);
        RL.Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        RL.Rlgl.Vertex2f(br.X, br.Y);
        RL.Rlgl.TexCoord2f(uvBottomRight.X, uvTopLeft.Y);
        RL.Rlgl.Vertex2f(tr.X, tr.Y);
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
    }

    /// <summary>A fan around its first point; each point is local, with its own texture coordinate.</summary>
    public void Fan(ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> uv, RL.Color colour, uint texture)
    {
        if (local.Length < 3)
        {
            return;
        }
        Vector2 c = ToPicture(local[0]);
        RL.Rlgl.SetTexture(texture);
        RL.Rlgl.Begin(RL.DrawMode.Quads);
        RL.Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 1; i + 1 < local.Length; i++)
        {
            Vector2 a = ToPicture(local[i]);
            Vector2 b = ToPicture(local[i + 1]);
            // A quad with a doubled corner is a triangle; rlgl batches quads with textures reliably.
            RL.Rlgl.TexCoord2f(uv[0].X, uv[0].Y);
            RL.Rlgl.Vertex2f(c.X, c.Y);
            RL.Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
            RL.Rlgl.Vertex2f(a.X, a.Y);
            RL.Rlgl.TexCoord2f(uv[i + 1].X, uv[i + 1].Y);
            RL.Rlgl.Vertex2f(b.X, b.Y);
            RL.Rlgl.TexCoord2f(uv[i + 1].X, uv[i + 1].Y);
            RL.Rlgl.Vertex2f(b.X, b.Y);
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
    }
}
