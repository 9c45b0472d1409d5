/*
 * Checks how the scaler turns a screen size into a match value, a scale and a canvas size, against
 * a reference of 720 by 1280.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class CanvasScalerTests
{
    /// <summary>
    /// A match of 1 scales by height, 0 by width. 1536 by 2048 gives 2048 / 1280 = 1.6 and a canvas
    /// 1536 / 1.6 = 960 wide; the narrower 1080 by 2400 takes 1080 / 720 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1.5f, 720, 1280)]
    [InlineData(1080, 2400, 0f, 1.5f, 720, 1600)]
    [InlineData(1536, 2048, 1f, 1.6f, 960, 1280)]
    [InlineData(1280, 720, 1f, 0.5625f, 2275.5555f, 1280)]
    public void TheMatchFollowsTheHeightOnScreensAtLeastAsWideAsTheReferenceAndTheWidthOnNarrowerOnes(
        int width, int height, float expectedMatch, float expectedScale, float canvasWidth, float canvasHeight)
    {
        using var host = new HeadlessHost();
        var screen = new Vector2(width, height);
        UISystem.Current.ScreenSize = screen;
        var canvas = UIBuilder.CreateCanvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;

        scaler.MatchToAspect(screen);

        Assert.Equal(expectedMatch, scaler.MatchWidthOrHeight);
        Assert.Equal(expectedScale, canvas.GetScaleFactor(), 4);
        Assert.Equal(canvasWidth, canvas.RectTransform.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.RectTransform.Size.Y, 2);
        Assert.Equal(expectedScale, UISystem.Current.ReferenceScale, 4);
    }

    [Fact]
    public void AMatchBetweenTheTwoBlendsWidthAndHeightOnALogScale()
    {
        // The width ratio is 2 and the height ratio 1. Halfway on a log scale is the square root
        // of 2, where a plain average would be 1.5.
        var scale = CanvasScaler.ScaleFactorFor(new Vector2(1440, 1280), CanvasScaler.DefaultReferenceResolution, 0.5f);
        Assert.Equal(MathF.Sqrt(2f), scale, 4);
        // An empty screen has no usable ratio and has to give 1.
        Assert.Equal(1f, CanvasScaler.ScaleFactorFor(Vector2.Zero, CanvasScaler.DefaultReferenceResolution, 0.5f));
    }
}
