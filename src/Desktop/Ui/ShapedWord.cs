namespace Campfire.Desktop.Ui;

/// <summary>A piece of text that is not broken across lines, shaped into its font runs.</summary>
internal sealed record ShapedWord(List<ShapedRun> Runs, float Width, float Ascent, float Descent);
