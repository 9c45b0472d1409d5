using System.Numerics;

namespace Campfire.Engine.Effects;

/// <summary>
/// A line through two or more points, drawn as a flat ribbon facing the camera: a width and a colour that run from
/// the first point to the last, and a patterned texture whose offset can scroll (set it each frame, or give it a
/// scroll speed).
/// </summary>
public sealed class LineRenderer : Behaviour
{
    private List<Vector3> positions = new();

    /// <summary>The points are world positions; otherwise they are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public LinePattern Pattern { get; set; } = LinePattern.Solid;

    /// <summary>World units covered by one repeat of the pattern.</summary>
    public float PatternLength { get; set; } = 1f;

    /// <summary>Shift of the texture in repeats: x along the line, y across it.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Added to the texture offset every second (scaled time); zero leaves the offset to the game.</summary>
    public Vector2 TextureScrollSpeed { get; set; }

    public bool Unlit { get; set; } = true;

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            var wanted = Math.Max(0, value);
            if (wanted < positions.Count) positions.RemoveRange(wanted, positions.Count - wanted);
            while (positions.Count < wanted) positions.Add(positions.Count > 0 ? positions[^1] : Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Positions => positions;

    public void SetPosition(int index, Vector3 position)
    {
        if (index >= positions.Count) PositionCount = index + 1;
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>A point in world space, whatever space the line is in.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    /// <summary>The line's length through all its points, in world units.</summary>
    public float Length()
    {
        var length = 0f;
        for (var i = 1; i < positions.Count; i++) length += Vector3.Distance(WorldPosition(i - 1), WorldPosition(i));
        return length;
    }

    protected internal override void OnEnable() => App.Current.Module<EffectsModule>().Register(this);

    protected internal override void OnDisable() => App.Current.GetModule<EffectsModule>()?.Unregister(this);

    internal override void ResetCloneState() => positions = new List<Vector3>(positions);

    internal void StepFrame(float seconds)
    {
        if (TextureScrollSpeed != Vector2.Zero) TextureOffset += TextureScrollSpeed * seconds;
    }
}
