using System.Runtime.InteropServices;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Clears only the depth buffer, which rlgl cannot do, through the system OpenGL library's glClear
/// on the context raylib made current. Without that library the camera keeps the depth it found.
/// </summary>
static class DepthClear
{
    const uint DepthBufferBit = 0x00000100;

    // The process's: the GL library's entry point, found once.
    static bool resolved;
    static unsafe delegate* unmanaged<uint, void> glClear;

    public static unsafe void Clear()
    {
        if (!resolved)
        {
            resolved = true;
            Resolve();
        }
        if (glClear != null)
        {
            RL.Rlgl.DrawRenderBatchActive();
            glClear(DepthBufferBit);
        }
    }

    static unsafe void Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out IntPtr lib) && NativeLibrary.TryGetExport(lib, "glClear", out IntPtr fn))
            {
                glClear = (delegate* unmanaged<uint, void>)fn;
                return;
            }
        }
        Log.Warning("No OpenGL library to clear depth alone; cameras that clear depth only keep the depth they find");
    }
}
