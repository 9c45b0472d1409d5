namespace Campfire.Desktop.Rendering;

/// <summary>What the last frame drew: draw calls, vertices, and renderers left out by culling.</summary>
public sealed class FrameCounts
{
    public int DrawCalls { get; private set; }

    public long Vertices { get; private set; }

    /// <summary>Of the vertices, those drawn with point lights worked out on them (the rest no point light reaches).</summary>
    public long PointLitVertices { get; private set; }

    /// <summary>Renderers and merged cells not drawn because they were out of view or past the fog.</summary>
    public int Culled { get; private set; }

    /// <summary>Renderers drawn merged with the still scenery around them.</summary>
    public int Merged { get; set; }

    internal void Clear()
    {
        DrawCalls = 0;
        Vertices = 0;
        PointLitVertices = 0;
        Culled = 0;
        Merged = 0;
    }

    internal void Drew(int vertices, bool pointLit)
    {
        DrawCalls++;
        Vertices += vertices;
        if (pointLit) PointLitVertices += vertices;
    }

    internal void Skipped() => Culled++;
}
