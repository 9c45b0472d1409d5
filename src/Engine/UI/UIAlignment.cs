namespace Campfire.Engine.UI;

/// <summary>Where content sits inside a box: text in a label, children in a layout group.</summary>
public enum UIAlignment
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}
