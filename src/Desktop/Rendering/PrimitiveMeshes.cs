using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>The unit meshes on the GPU, generated once when the renderer is created.</summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private const int RoundSlices = 24;
    private const int SphereRings = 16;

    private readonly Mesh[] meshes;

    public PrimitiveMeshes()
    {
        meshes = new Mesh[Enum.GetValues<UnitMesh>().Length];
        meshes[(int)UnitMesh.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        meshes[(int)UnitMesh.Sphere] = Raylib.GenMeshSphere(0.5f, SphereRings, RoundSlices);
        meshes[(int)UnitMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices);
        meshes[(int)UnitMesh.Cone] = Raylib.GenMeshCone(0.5f, 1f, RoundSlices);
        meshes[(int)UnitMesh.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh this[UnitMesh mesh] => meshes[(int)mesh];

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].VaoId != 0) Raylib.UnloadMesh(meshes[i]);
            meshes[i] = default;
        }
    }
}
