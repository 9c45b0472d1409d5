namespace Campfire.Desktop.Ui;

/// <summary>
/// Coarse pixel sizes for text that keeps changing size on screen: four steps per doubling, so a label drawn
/// from one of them is never shrunk by more than about 16 %. Text passing right in front of the camera grows
/// without bound, so past <see cref="Largest"/> it is scaled up from that size instead of rasterised again.
/// </summary>
public static class LabelSizeSteps
{
    public const int StepsPerDoubling = 4;

    public const float Largest = 128f;

    public static float StepAbove(float pixelSize)
    {
        if (!float.IsFinite(pixelSize) || pixelSize <= 1f) return pixelSize;
        var step = MathF.Ceiling(MathF.Log2(pixelSize) * StepsPerDoubling - 1e-4f);
        return MathF.Min(Largest, MathF.Pow(2f, step / StepsPerDoubling));
    }
}
