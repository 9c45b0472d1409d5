namespace Campfire.Engine.Effects;

/// <summary>The texture along a line, repeated every <see cref="LineRenderer.PatternLength"/> units.</summary>
public enum LinePattern
{
    Solid = 0,

    /// <summary>Dashes with gaps, which show the texture offset scrolling.</summary>
    Dashes = 1,

    /// <summary>Arrow heads pointing from the first point towards the last.</summary>
    Arrows = 2,
}
