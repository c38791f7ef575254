using System.Text;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// GLSL 330 vertex shaders over raylib's attribute names: the position through <c>mvp</c>, each attribute named to
/// <see cref="PassThrough"/> passed on unchanged.
/// </summary>
sealed class VertexShaderSource
{
    // A shader reads only the attributes it names: Mesa's software renderer runs every line per vertex.

    readonly List<string> declarations = [];
    readonly List<string> statements = [];

    VertexShaderSource()
    {
    }

    /// <summary>Passes on each (GLSL type, attribute suffix) pair, e.g. ("vec4", "Color") for <c>vertexColor</c>.</summary>
    public static VertexShaderSource PassThrough(params (string Type, string Name)[] attributes)
    {
        var source = new VertexShaderSource();
        foreach ((string type, string name) in attributes)
        {
            source.declarations.Add($"in {type} vertex{name};");
            source.declarations.Add($"out {type} frag{name};");
            source.statements.Add($"frag{name} = vertex{name};");
        }
        return source;
    }

    /// <summary>Adds declarations (inputs, uniforms, outputs) and statements run before the position is set.</summary>
    public VertexShaderSource With(string[] moreDeclarations, string[] moreStatements)
    {
        declarations.AddRange(moreDeclarations);
        statements.AddRange(moreStatements);
        return this;
    }

    public override string ToString()
    {
        var text = new StringBuilder("#version 330\nin vec3 vertexPosition;\nuniform mat4 mvp;\n");
        foreach (string line in declarations)
        {
            text.Append(line).Append('\n');
        }
        text.Append("void main()\n{\n");
        foreach (string line in statements)
        {
            text.Append("    ").Append(line).Append('\n');
        }
        text.Append("    gl_Position = mvp * vec4(vertexPosition, 1.0);\n}\n");
        return text.ToString();
    }
}
