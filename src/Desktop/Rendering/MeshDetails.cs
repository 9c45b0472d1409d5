namespace Campfire.Desktop.Rendering;

/// <summary>Picks a round mesh's cut from its radius on screen, so its outline stays within about two pixels of a circle.</summary>
public static class MeshDetails
{
    public const float TinyBelowPixels = 6f;
    public const float LowBelowPixels = 20f;
    public const float MediumBelowPixels = 80f;

    /// <summary>
    /// <paramref name="pixelsPerUnit"/> is how many pixels one unit spans one unit in front of the eye (half the
    /// screen height over the tangent of half the field of view).
    /// </summary>
    public static MeshDetail For(float radius, float distance, float pixelsPerUnit)
    {
        var pixels = radius * pixelsPerUnit / MathF.Max(distance, 0.01f);
        if (pixels < TinyBelowPixels) return MeshDetail.Tiny;
        if (pixels < LowBelowPixels) return MeshDetail.Low;
        return pixels < MediumBelowPixels ? MeshDetail.Medium : MeshDetail.High;
    }
}
