using System.Numerics;
using Campfire.Engine;

namespace Campfire.Desktop.Rendering;

/// <summary>What the renderer remembers of one mesh renderer: its last pose and look, and how long it has been still.</summary>
public sealed class TrackedRenderer
{
    /// <summary>Frames a renderer must stay still before it is merged with the scenery around it.</summary>
    public const int FirstStillFrames = 20;

    /// <summary>The longest wait for a renderer that keeps moving after it was merged.</summary>
    public const int MostStillFrames = 60 * 20;

    // A component keeps its object, so its transform is looked up once: every frame reads thousands of them.
    private readonly Transform transform;
    private int poseVersion = -1;

    public TrackedRenderer(MeshRenderer renderer)
    {
        Renderer = renderer;
        transform = renderer.Transform;
    }

    public MeshRenderer Renderer { get; }

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; }

    public Vector3 Scale { get; private set; }

    public PrimitiveShape Shape { get; private set; }

    public Campfire.Engine.Color Color { get; private set; }

    public bool Unlit { get; private set; }

    public SurfacePattern Pattern { get; private set; }

    /// <summary>The centre of its bounding sphere in Raylib space.</summary>
    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    /// <summary>Half the size of the box lined up with the axes that holds it, in Raylib space (much tighter than its sphere for a long tile).</summary>
    public Vector3 Extents { get; private set; }

    public int StillFrames { get; set; }

    public int StillNeeded { get; set; } = FirstStillFrames;

    public StaticCell? Cell { get; set; }

    public int SeenFrame { get; set; }

    public bool Opaque => Color.A >= 1f;

    /// <summary>Reads the renderer; true when its pose or look differs from what was last read.</summary>
    public bool Sync()
    {
        if (transform.PoseVersion == poseVersion && Renderer.Shape == Shape && Renderer.Color == Color && Renderer.Unlit == Unlit
            && Renderer.Pattern == Pattern) return false;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var scale = transform.LossyScale;
        var shape = Renderer.Shape;
        var color = Renderer.Color;
        var unlit = Renderer.Unlit;
        var pattern = Renderer.Pattern;
        // Read after the pose, which is now up to date: any later change shows as a new number.
        poseVersion = transform.PoseVersion;
        var changed = position != Position || rotation != Rotation || scale != Scale || shape != Shape || color != Color || unlit != Unlit
            || pattern != Pattern;
        if (!changed) return false;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Shape = shape;
        Color = color;
        Unlit = unlit;
        Pattern = pattern;
        // Every unit primitive lies within the box of its scale centred on its object.
        Centre = SpaceConversion.Point(position);
        Radius = 0.5f * Vector3.Abs(scale).Length();
        var turn = Matrix4x4.CreateFromQuaternion(SpaceConversion.Rotation(rotation));
        var half = 0.5f * Vector3.Abs(scale);
        Extents = new Vector3(
            MathF.Abs(turn.M11) * half.X + MathF.Abs(turn.M21) * half.Y + MathF.Abs(turn.M31) * half.Z,
            MathF.Abs(turn.M12) * half.X + MathF.Abs(turn.M22) * half.Y + MathF.Abs(turn.M32) * half.Z,
            MathF.Abs(turn.M13) * half.X + MathF.Abs(turn.M23) * half.Y + MathF.Abs(turn.M33) * half.Z);
        return true;
    }
}
