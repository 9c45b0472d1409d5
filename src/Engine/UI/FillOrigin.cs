namespace Campfire.Engine.UI;

/// <summary>
/// Where a fill starts: Left or Right for a horizontal fill, Bottom or Top for a vertical one, and any of the four
/// edges' middle for a radial sweep.
/// </summary>
public enum FillOrigin
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}
