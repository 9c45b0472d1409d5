using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>The unit meshes at every detail, on the CPU (for merging) and on the GPU, made once with the renderer.</summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private static readonly int Details = Enum.GetValues<MeshDetail>().Length;

    private readonly MeshData[] data;
    private readonly Mesh[] meshes;

    public PrimitiveMeshes()
    {
        var kinds = Enum.GetValues<UnitMesh>().Length;
        data = new MeshData[kinds * Details];
        meshes = new Mesh[kinds * Details];
        foreach (var kind in Enum.GetValues<UnitMesh>())
        {
            foreach (var detail in Enum.GetValues<MeshDetail>())
            {
                var index = Index(kind, detail);
                // Flat meshes look the same at every detail: share one.
                var shared = kind is UnitMesh.Box or UnitMesh.Plane && detail != MeshDetail.Tiny;
                data[index] = shared ? data[Index(kind, MeshDetail.Tiny)] : UnitMeshBuilder.Build(kind, detail);
                meshes[index] = shared ? meshes[Index(kind, MeshDetail.Tiny)] : GpuMesh.Upload(data[index]);
            }
        }
    }

    /// <summary>The finest cut, the one drawn when nothing says otherwise.</summary>
    public Mesh this[UnitMesh mesh] => meshes[Index(mesh, MeshDetail.High)];

    public Mesh this[UnitMesh mesh, MeshDetail detail] => meshes[Index(mesh, detail)];

    public MeshData Data(UnitMesh mesh, MeshDetail detail) => data[Index(mesh, detail)];

    public void Dispose()
    {
        var unloaded = new HashSet<uint>();
        for (var i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].VaoId != 0 && unloaded.Add(meshes[i].VaoId)) Raylib.UnloadMesh(meshes[i]);
            meshes[i] = default;
        }
    }

    private static int Index(UnitMesh mesh, MeshDetail detail) => (int)mesh * Details + (int)detail;
}
