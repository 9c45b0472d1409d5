namespace Campfire.Engine.UI;

/// <summary>
/// A coloured box, optionally showing a sprite, with rounded corners and a fill (a bar, a gauge, a radial clock).
/// It is a raycast target unless told otherwise.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Image()
        : base(raycastTarget: true)
    {
    }

    /// <summary>The picture, tinted by the colour; none draws a plain box.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For a radial fill: sweep clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Radius of the rounded corners in canvas units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }
}
