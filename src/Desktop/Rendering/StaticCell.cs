using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// The still renderers of one square of the ground (lit or unlit, plain or patterned), merged into as few meshes as their vertices
/// allow, in world space with a colour per vertex. Until it is built again after a change its members are drawn
/// one by one.
/// </summary>
public sealed class StaticCell
{
    private readonly List<Mesh> meshes = new();

    public StaticCell(long key, bool unlit, SurfacePattern pattern = SurfacePattern.Plain, bool wide = false)
    {
        Key = key;
        Unlit = unlit;
        Pattern = pattern;
        Wide = wide;
    }

    public long Key { get; }

    public bool Unlit { get; }

    public SurfacePattern Pattern { get; }

    /// <summary>
    /// Holds renderers wider than a square of the ground (the base under the whole map): they are merged apart
    /// from the rest and drawn after the cells of their kind, so what lies over them hides them from the depth test.
    /// </summary>
    public bool Wide { get; }

    public List<TrackedRenderer> Members { get; } = new();

    /// <summary>Members joined or left since the meshes were built.</summary>
    public bool Dirty { get; set; } = true;

    public List<Mesh> Meshes => meshes;

    public int Vertices { get; private set; }

    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    /// <summary>The box lined up with the axes that holds every member (Raylib space).</summary>
    public Vector3 BoxMin { get; private set; }

    public Vector3 BoxMax { get; private set; }

    /// <summary>The distance from the eye the meshes' detail was chosen for.</summary>
    public float BuiltForDistance { get; private set; }

    public bool Ready => !Dirty && meshes.Count > 0;

    public float NearestDistance(Vector3 eye) => MathF.Max(0f, Vector3.Distance(eye, Centre) - Radius);

    /// <summary>Whether the eye moved so much nearer or farther that the detail no longer suits.</summary>
    public bool WantsNewDetail(Vector3 eye)
    {
        var now = MathF.Max(NearestDistance(eye), 1f);
        var then = MathF.Max(BuiltForDistance, 1f);
        return now < then * 0.6f || now > then * 2f;
    }

    /// <summary>
    /// The point lights (where, how far they reach) that reached the cell when it was built: its flat faces are cut
    /// finely only where these reach.
    /// </summary>
    public Vector4[] BuiltLights { get; } = new Vector4[FrameLighting.MaxLocalLights];

    public int BuiltLightCount { get; private set; }

    /// <summary>Whether a point light reached the cell when it was built.</summary>
    public bool BuiltLit => BuiltLightCount > 0;

    public void Replace(List<Mesh> built, int vertices, float builtFor, ReadOnlySpan<Vector4> lights)
    {
        Release();
        meshes.AddRange(built);
        Vertices = vertices;
        BuiltForDistance = builtFor;
        lights.CopyTo(BuiltLights);
        BuiltLightCount = lights.Length;
        Dirty = false;
    }

    public void RefreshBounds()
    {
        if (Members.Count == 0)
        {
            Centre = Vector3.Zero;
            Radius = 0f;
            BoxMin = Vector3.Zero;
            BoxMax = Vector3.Zero;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var boxMin = new Vector3(float.MaxValue);
        var boxMax = new Vector3(float.MinValue);
        foreach (var member in Members)
        {
            min = Vector3.Min(min, member.Centre - new Vector3(member.Radius));
            max = Vector3.Max(max, member.Centre + new Vector3(member.Radius));
            boxMin = Vector3.Min(boxMin, member.Centre - member.Extents);
            boxMax = Vector3.Max(boxMax, member.Centre + member.Extents);
        }

        BoxMin = boxMin;
        BoxMax = boxMax;
        Centre = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var member in Members) radius = MathF.Max(radius, Vector3.Distance(Centre, member.Centre) + member.Radius);
        Radius = radius;
    }

    public void Release()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        meshes.Clear();
        Vertices = 0;
    }
}
