using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// The GLSL 330 core program meshes are drawn with (directional plus ambient light, wrapped
/// diffuse, a faint highlight), and a plain one for "Unlit" and baked scenery that only multiplies
/// colours. Colour is the material's times the vertex colour.
/// </summary>
public sealed class LitShader : IDisposable
{
    internal static readonly string VertexSource = VertexShaderSource.PassThrough(("vec4", "Color")).With(
        ["in vec3 vertexNormal;", "uniform mat4 matModel;", "uniform mat4 matNormal;", "out vec3 fragPosition;", "out vec3 fragNormal;"],
        ["fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));", "fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));"]).ToString();

    internal const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float facing = dot(n, toLight);
            float wrapped = clamp(facing * 0.6 + 0.4, 0.0, 1.0);
            vec3 v = normalize(viewPosition - fragPosition);
            float highlight = pow(max(dot(n, normalize(v + toLight)), 0.0), 40.0) * 0.12 * step(0.0, facing);
            vec3 shaded = colour.rgb * (ambientColor + lightColor * wrapped) + lightColor * highlight;
            finalColor = vec4(mix(colour.rgb, shaded, lit), colour.a);
        }
        """;

    // Unlit and baked (already lit) meshes: the vertex colour times the material's, nothing more. The
    // software renderer shades vertices on the drawing thread: this one reads no normal and works out no light inputs.
    internal static readonly string PlainVertexSource = VertexShaderSource.PassThrough(("vec4", "Color")).ToString();

    internal const string PlainFragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse * fragColor;
        }
        """;

    readonly int lightDirectionLoc;
    readonly int lightColorLoc;
    readonly int ambientColorLoc;
    readonly int viewPositionLoc;
    readonly int litLoc;
    RL.Material material;
    RL.Material plain;
    float litApplied = -1f;

    public LitShader()
    {
        RL.Shader shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader))
        {
            Log.Error("The lighting shader did not compile; meshes are drawn with raylib's default shader");
        }
        lightDirectionLoc = Rl.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Rl.GetShaderLocation(shader, "lightColor");
        ambientColorLoc = Rl.GetShaderLocation(shader, "ambientColor");
        viewPositionLoc = Rl.GetShaderLocation(shader, "viewPosition");
        litLoc = Rl.GetShaderLocation(shader, "lit");
        material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        RL.Shader plainShader = Rl.LoadShaderFromMemory(PlainVertexSource, PlainFragmentSource);
        if (!Rl.IsShaderValid(plainShader))
        {
            Log.Error("The plain colour shader did not compile; unlit meshes are drawn with raylib's default shader");
        }
        plain = Rl.LoadMaterialDefault();
        plain.Shader = plainShader;
    }

    public RL.Shader Shader => material.Shader;

    /// <summary>Sets the light for the camera about to draw (world space, as the engine has it).</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition)
    {
        Rl.SetShaderValue(material.Shader, lightDirectionLoc, direction, RL.ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(material.Shader, lightColorLoc, color, RL.ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(material.Shader, ambientColorLoc, ambient, RL.ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(material.Shader, viewPositionLoc, viewPosition, RL.ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws a mesh with a colour; <paramref name="model"/> is row-vector (System.Numerics) like the engine's.</summary>
    public unsafe void Draw(RL.Mesh mesh, Matrix4x4 model, Color color, bool lit)
    {
        if (lit && litApplied != 1f)
        {
            litApplied = 1f;
            Rl.SetShaderValue(material.Shader, litLoc, 1f, RL.ShaderUniformDataType.Float);
        }
        RL.Material use = lit ? material : plain;
        use.Maps[(int)RL.MaterialMapIndex.Albedo].Color = ToRaylib(color);
        // raylib's Matrix is laid out transposed to System.Numerics'.
        Rl.DrawMesh(mesh, use, Matrix4x4.Transpose(model));
    }

    public static RL.Color ToRaylib(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public void Dispose()
    {
        // Unloading the material unloads its shader too.
        Rl.UnloadMaterial(material);
        Rl.UnloadMaterial(plain);
        material = default;
        plain = default;
    }
}
