/*
 * Links each shader program in a real GL context and checks which vertex attributes it reads.
 * Programs supplies the sources with two lists of names; the test looks the names up inside
 * GlWindow.Run and asserts on the results afterwards.
 */
using IdleRange.Engine.Raylib.Drawing;
using Rl = Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

public class VertexShaderSourceTests
{
    /// <summary>
    /// Each row holds a label, the vertex and fragment sources, the attributes that must be read
    /// and those that must not. A name may stand in one list only, as both go into one dictionary.
    /// </summary>
    public static TheoryData<string, string, string, string[], string[]> Programs => new()
    {
        { "lit", LitShader.VertexSource, LitShader.FragmentSource, ["vertexPosition", "vertexNormal", "vertexColor"], ["vertexTexCoord"] },
        { "plain", LitShader.PlainVertexSource, LitShader.PlainFragmentSource, ["vertexPosition", "vertexColor"], ["vertexNormal", "vertexTexCoord"] },
        { "hole mask", HoleMaskPainter.VertexSource, HoleMaskPainter.FragmentSource, ["vertexPosition", "vertexTexCoord", "vertexColor"], ["vertexNormal"] },
    };

    // The software renderer runs the vertex shader per vertex, so an attribute a program does not need must not be read.
    [Theory]
    [MemberData(nameof(Programs))]
    public void EachProgramLinksAndReadsOnlyTheAttributesItNeeds(string name, string vertex, string fragment, string[] read, string[] unread)
    {
        var (valid, reads) = GlWindow.Run($"{name} shader", () =>
        {
            RL.Shader shader = Rl.LoadShaderFromMemory(vertex, fragment);
            bool ok = Rl.IsShaderValid(shader);
            // GL gives location -1 for an attribute that is not active, which includes one
            // declared but not used. The lookup has to come before the shader is unloaded.
            var found = read.Concat(unread).ToDictionary(a => a, a => Rl.GetShaderLocationAttrib(shader, a) >= 0);
            Rl.UnloadShader(shader);
            return (ok, found);
        });

        Assert.True(valid, $"the {name} program should compile and link");
        Assert.All(read, a => Assert.True(reads[a], $"the {name} program should read {a}"));
        Assert.All(unread, a => Assert.False(reads[a], $"the {name} program should not read {a}"));
    }
}
