using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Draws an image whose material uses the "UI/HoleMask" shader: its colour as a darkening layer
/// with a round, soft-edged hole sized by "_Silder" and centred at "_Center" (UI world space). GLSL
/// 330 core, for Mesa.
/// </summary>
public sealed class HoleMaskPainter : IDisposable
{
    public const string ShaderName = "UI/HoleMask";
    public const string SizeProperty = "_Silder";
    public const string CenterProperty = "_Center";
    // "_Silder" of 0 or less draws nothing, above 2000 darkens everything, and in between the
    // radius is 0.6 reference pixels per unit (2000 opens most of the screen, 200 a 120 px circle).
    public const float RadiusPerUnit = 0.6f;
    public const float FullCover = 2000f;

    internal static readonly string VertexSource = VertexShaderSource.PassThrough(("vec2", "TexCoord"), ("vec4", "Color")).ToString();

    // The quad's texture coordinates run 0..1 over the image, so the fragment's picture position is rect.xy + uv * rect.zw.
    internal const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 rect;
        uniform vec2 center;
        uniform float radius;
        out vec4 finalColor;
        void main()
        {
            vec2 p = rect.xy + fragTexCoord * rect.zw;
            float d = distance(p, center);
            float cover = radius <= 0.0 ? 1.0 : smoothstep(radius - 5.0, radius + 5.0, d);
            float rim = radius <= 0.0 ? 0.0 : (1.0 - smoothstep(2.0, 7.0, abs(d - radius - 6.0))) * 0.55;
            vec3 rgb = mix(fragColor.rgb, vec3(1.0, 0.93, 0.55), rim);
            finalColor = vec4(rgb, max(fragColor.a * cover, rim));
        }
        """;

    readonly UiPainter painter;
    readonly int rectLoc;
    readonly int centerLoc;
    readonly int radiusLoc;
    RL.Shader shader;

    public HoleMaskPainter(UiPainter painter)
    {
        this.painter = painter;
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader))
        {
            Log.Error("The hole mask shader did not compile; hole masks are drawn as plain dark layers");
        }
        rectLoc = Rl.GetShaderLocation(shader, "rect");
        centerLoc = Rl.GetShaderLocation(shader, "center");
        radiusLoc = Rl.GetShaderLocation(shader, "radius");
    }

    public static bool Handles(Image image) => image.Material is { Shader: ShaderName };

    /// <summary>The hole's radius in reference pixels for a "_Silder" value; 0 for no hole, negative for nothing drawn.</summary>
    public static float RadiusFor(float size) => size <= 0 ? -1f : size > FullCover ? 0f : size * RadiusPerUnit;

    public void Draw(Image image, RL.Color colour)
    {
        Material material = image.Material!;
        float radius = RadiusFor(material.HasProperty(SizeProperty) ? material.GetFloat(SizeProperty) : 0f);
        RectTransform rt = image.RectTransform;
        Rect r = rt.Rect;
        if (radius < 0 || r.Width <= 0 || r.Height <= 0 || colour.A == 0)
        {
            return;
        }
        painter.Begin(rt.LocalToWorld);
        Vector2 topLeft = painter.ToPicture(new Vector2(r.X, r.YMax));
        Vector2 bottomRight = painter.ToPicture(new Vector2(r.XMax, r.Y));
        Vector4 c = material.HasProperty(CenterProperty) ? material.GetVector(CenterProperty) : Vector4.Zero;
        var centre = new Vector2(painter.HalfScreen.X + c.X, painter.HalfScreen.Y - c.Y);

        Rl.BeginShaderMode(shader);
        Rl.SetShaderValue(shader, rectLoc, new Vector4(topLeft, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y), RL.ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, centerLoc, centre, RL.ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(shader, radiusLoc, radius, RL.ShaderUniformDataType.Float);
        painter.Quad(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax), Vector2.Zero, Vector2.One, colour, RL.Rlgl.GetTextureIdDefault());
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        Rl.UnloadShader(shader);
        shader = default;
    }
}
