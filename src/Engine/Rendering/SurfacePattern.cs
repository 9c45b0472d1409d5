namespace Campfire.Engine;

/// <summary>A pattern a renderer draws over its colour, laid in world space so it stays put as things move over it.</summary>
public enum SurfacePattern
{
    Plain = 0,

    /// <summary>Mottled ground with blades and tufts, so walking over an even colour still shows the ground passing.</summary>
    Ground = 1,
}
