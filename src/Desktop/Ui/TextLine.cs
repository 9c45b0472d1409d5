/*
 * Builds one line from left to right: Add places a run at the current width and then advances it,
 * while Grow only ever raises the ascent and descent.
 */
namespace Campfire.Desktop.Ui;

/// <summary>One laid-out line: its runs, its width, and its height above and below the baseline.</summary>
public sealed class TextLine
{
    private readonly List<ShapedRun> runs = new();

    public IReadOnlyList<ShapedRun> Runs => runs;

    public float Width { get; private set; }

    public float Ascent { get; private set; }

    public float Descent { get; private set; }

    public float Height => Ascent + Descent;

    /// <summary>
    /// Space alone makes a line non-empty, because AddSpace widens it without adding a run.
    /// </summary>
    public bool IsEmpty => runs.Count == 0 && Width == 0f;

    internal void Add(ShapedRun run, float ascent, float descent)
    {
        runs.Add(run.At(Width));
        Width += run.Width;
        Grow(ascent, descent);
    }

    internal void AddSpace(float width) => Width += width;

    internal void Grow(float ascent, float descent)
    {
        Ascent = MathF.Max(Ascent, ascent);
        Descent = MathF.Max(Descent, descent);
    }
}
