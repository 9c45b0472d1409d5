using System.Numerics;

namespace Campfire.Desktop.Rendering;

/// <summary>What the camera can see, in Raylib space: answers whether a sphere may show on screen.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float tanX;
    private readonly float tanY;
    private readonly float secX;
    private readonly float secY;
    private readonly float near;
    private readonly float far;

    public ViewFrustum(ViewPoint view, float aspect)
    {
        eye = view.Eye;
        forward = Vector3.Normalize(view.Camera.Target - view.Eye);
        right = Vector3.Normalize(Vector3.Cross(forward, view.Camera.Up));
        up = Vector3.Cross(right, forward);
        tanY = MathF.Tan(view.Camera.FovY * MathF.PI / 360f);
        tanX = tanY * MathF.Max(aspect, 0.01f);
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
        near = view.Near;
        far = view.Far;
        PixelsPerUnit = 0f;
    }

    public ViewFrustum(ViewPoint view, int screenWidth, int screenHeight)
        : this(view, screenHeight > 0 ? (float)screenWidth / screenHeight : 1f)
    {
        PixelsPerUnit = screenHeight * 0.5f / tanY;
    }

    public Vector3 Eye => eye;

    /// <summary>Where the eye looks (unit length).</summary>
    public Vector3 Forward => forward;

    /// <summary>Pixels one unit spans at one unit in front of the eye.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>How far in front of the eye the nearest point of a sphere lies (what fog grows with).</summary>
    public float NearestDepth(Vector3 centre, float radius) => Vector3.Dot(centre - eye, forward) - radius;

    /// <summary>Whether a sphere spans at least <paramref name="pixels"/> across on screen, seen from where it is.</summary>
    public bool Spans(Vector3 centre, float radius, float pixels) =>
        2f * radius * PixelsPerUnit >= pixels * Vector3.Distance(centre, eye);

    public bool MayShow(Vector3 centre, float radius)
    {
        var offset = centre - eye;
        var depth = Vector3.Dot(offset, forward);
        if (depth < near - radius || depth > far + radius) return false;
        var x = Vector3.Dot(offset, right);
        if ((MathF.Abs(x) - depth * tanX) / secX > radius) return false;
        var y = Vector3.Dot(offset, up);
        return (MathF.Abs(y) - depth * tanY) / secY <= radius;
    }
}
