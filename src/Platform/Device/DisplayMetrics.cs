namespace Campfire.Platform.Device;

/// <summary>The real size of the display in pixels and its density (1 = 160 dots per inch).</summary>
public readonly record struct DisplayMetrics(int WidthPixels, int HeightPixels, float Density)
{
    /// <summary>A portrait phone of the game's reference size.</summary>
    public static readonly DisplayMetrics Phone = new(720, 1280, 2f);

    public int DensityDpi => (int)MathF.Round(Density * 160f);

    public float Aspect => HeightPixels > 0 ? (float)WidthPixels / HeightPixels : 0f;
}
