/*
 * Copies managed vertex arrays into native memory and sends them to the GPU, returning the filled
 * mesh. The MeshData overload passes whole arrays without colours to the general one.
 */
using System.Numerics;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>Uploads CPU meshes to the GPU as Raylib meshes (which then own their memory: free them with UnloadMesh).</summary>
public static class GpuMesh
{
    public static Mesh Upload(MeshData data) =>
        Upload(data.Positions, data.Normals, null, data.Indices, data.VertexCount, data.Indices.Length);

    /// <summary>Uploads the first <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices.</summary>
    public static unsafe Mesh Upload(Vector3[] positions, Vector3[] normals, Raylib_cs.Color[]? colors, ushort[] indices, int vertexCount, int indexCount)
    {
        // Raylib's own allocator is needed because UnloadMesh frees these pointers with it. Three
        // indices make a triangle, so 36 indices give 12.
        var mesh = new Mesh(vertexCount, indexCount / 3)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector3))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
        // The arrays may be longer than the counts, but a shorter one makes the span constructor
        // throw.
        new ReadOnlySpan<Vector3>(positions, 0, vertexCount).CopyTo(new Span<Vector3>(mesh.Vertices, vertexCount));
        new ReadOnlySpan<Vector3>(normals, 0, vertexCount).CopyTo(new Span<Vector3>(mesh.Normals, vertexCount));
        new ReadOnlySpan<ushort>(indices, 0, indexCount).CopyTo(new Span<ushort>(mesh.Indices, indexCount));
        if (colors is not null)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Raylib_cs.Color)));
            new ReadOnlySpan<Raylib_cs.Color>(colors, 0, vertexCount).CopyTo(new Span<Raylib_cs.Color>(mesh.Colors, vertexCount));
        }

        // The mesh goes by reference because the upload writes its buffer ids into the struct;
        // false asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
