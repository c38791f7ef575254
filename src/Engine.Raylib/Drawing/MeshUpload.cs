/*
 * Packs managed vertex lists into the flat unmanaged arrays a raylib mesh points to, then sends
 * them to the GPU. The buffers come from raylib's allocator because UnloadMesh frees them with the
 * mesh, which the caller must do once. They stay attached after the upload, so code such as
 * MeshBatch can still read the vertices back.
 */
using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>Copies vertex lists into raylib-owned buffers and uploads them as one mesh.</summary>
public static unsafe class MeshUpload
{
    /// <summary>A mesh of <paramref name="positions"/> with their normals, optional vertex colours and triangles.</summary>
    public static RL.Mesh FromLists(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, List<RL.Color>? colours = null)
    {
        var mesh = new RL.Mesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Rl.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            Normals = (float*)Rl.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            Indices = (ushort*)Rl.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            // Normals, and colours when given, are read by position index, so a shorter list
            // throws here.
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
        }
        if (colours != null)
        {
            mesh.Colors = (byte*)Rl.MemAlloc((uint)(positions.Count * 4));
            for (int i = 0; i < positions.Count; i++)
            {
                mesh.Colors[i * 4] = colours[i].R;
                mesh.Colors[i * 4 + 1] = colours[i].G;
                mesh.Colors[i * 4 + 2] = colours[i].B;
                mesh.Colors[i * 4 + 3] = colours[i].A;
            }
        }
        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = indices[i];
        }
        // Passed by ref because the upload writes the GPU buffer ids into the struct; false asks
        // for static buffers.
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }
}
