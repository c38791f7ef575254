using System.Runtime.InteropServices;
using System.Text;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Counts the GL calls that cost a software renderer most by handing rlgl counting stand-ins that call the driver's
/// own.
/// </summary>
public static unsafe class GlCallCounter
{
    // Draw calls, texture and program switches, vertices and uploaded bytes. rlgl's function table is the process's,
    // so the tally is too.

    static delegate* unmanaged<uint, int, int, void> drawArrays;
    static delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    static delegate* unmanaged<uint, uint, void> bindTexture;
    static delegate* unmanaged<uint, void> activeTexture;
    static delegate* unmanaged<uint, void> useProgram;
    static delegate* unmanaged<uint, nint, nint, void*, void> bufferSubData;
    static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;

    /// <summary>
    /// The last texture id bound on each texture unit, whatever the target; 0 means none.
    /// </summary>
    static readonly uint[] boundTextures = new uint[32];
    static uint activeUnit;
    static uint program;
    static GlFrameStats tally;

    /// <summary>What was counted since the last <see cref="Take"/>.</summary>
    public static GlFrameStats Take()
    {
        GlFrameStats taken = tally;
        // Only the counts restart. A texture or program still bound from before is not counted
        // again when it is next set to the same id.
        tally = default;
        return taken;
    }

    /// <summary>The stand-in for a GL function rlgl asks for, or <paramref name="real"/> itself for one not counted.</summary>
    public static IntPtr Wrap(byte* name, IntPtr real)
    {
        if (real == IntPtr.Zero)
        {
            return real;
        }
        switch (Encoding.ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(name)))
        {
            case "glDrawArrays":
                drawArrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements":
                drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
            case "glBindTexture":
                bindTexture = (delegate* unmanaged<uint, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindTexture;
            case "glActiveTexture":
                activeTexture = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&ActiveTexture;
            case "glUseProgram":
                useProgram = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&UseProgram;
            case "glBufferSubData":
                bufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, nint, nint, void*, void>)&BufferSubData;
            case "glTexSubImage2D":
                texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D;
            default:
                return real;
        }
    }

    /// <summary>
    /// Native code enters here through the pointer from Wrap; C# code cannot call such a method
    /// directly, and no exception may escape it.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        tally.DrawCalls++;
        tally.Vertices += count;
        drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        tally.DrawCalls++;
        // Counts indices rather than distinct vertices: a quad drawn as two triangles adds 6,
        // though it has 4 corners.
        tally.Vertices += count;
        drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    static void BindTexture(uint target, uint texture)
    {
        // The remainder keeps the index inside the array; unit 33, for example, shares slot 1.
        ref uint bound = ref boundTextures[activeUnit % (uint)boundTextures.Length];
        if (bound != texture)
        {
            // Only a change counts: from 0, binding 5, 5 and 7 on one unit makes two switches. The
            // call is passed on either way.
            bound = texture;
            tally.TextureSwitches++;
        }
        bindTexture(target, texture);
    }

    [UnmanagedCallersOnly]
    static void ActiveTexture(uint unit)
    {
        // GL_TEXTURE0 is 0x84C0; units follow it in order.
        activeUnit = unit - 0x84C0;
        activeTexture(unit);
    }

    [UnmanagedCallersOnly]
    static void UseProgram(uint id)
    {
        // Going back to program 0 is a change too, so 3, 3, 0 counts two switches.
        if (id != program)
        {
            program = id;
            tally.ProgramSwitches++;
        }
        useProgram(id);
    }

    [UnmanagedCallersOnly]
    static void BufferSubData(uint target, nint offset, nint size, void* data)
    {
        tally.UploadedBytes += size;
        bufferSubData(target, offset, size, data);
    }

    [UnmanagedCallersOnly]
    static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        // Picked from the format alone, without looking at type, so the byte count assumes one
        // byte per channel; unlisted formats count as 4.
        int bytesPerPixel = format switch { 0x1903 => 1, 0x8227 => 2, 0x1907 => 3, _ => 4 };
        // Widened to long before multiplying so a large upload cannot overflow an int; 256 x 256
        // at 4 bytes adds 262144.
        tally.UploadedBytes += (long)width * height * bytesPerPixel;
        texSubImage2D(target, level, x, y, width, height, format, type, pixels);
    }

    /// <summary>Forgets which textures and program GL had bound, for a new context.</summary>
    public static void Reset()
    {
        // A new context starts with nothing bound and unit 0 active, and old ids could match new
        // ones and hide a switch. The driver addresses are kept; Wrap replaces them when it is
        // called again.
        Array.Clear(boundTextures);
        activeUnit = 0;
        program = 0;
        tally = default;
    }
}
