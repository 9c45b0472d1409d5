/*
 * Checks that CanvasScalerFitter picks the canvas's width-or-height match from the screen's shape
 * once, then removes itself. For example, 1080 by 2400 (0.45) is narrower than 1080 by 1920
 * (0.5625) and gets 0.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.UI.Framework;

[Collection("Game")]
public sealed class CanvasScalerFitterTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void ACanvasFollowsTheHeightOnScreensAtLeastAsWideAsTheReferenceAndOnceOnly(int width, int height, float match)
    {
        using var host = new HeadlessHost();
        UISystem.Current.ScreenSize = new Vector2(width, height);
        var canvas = UIBuilder.CreateCanvas("Canvas", 0, matchWidthOrHeight: 0.5f);
        var fitter = canvas.GameObject.AddComponent<CanvasScalerFitter>();
        host.Step(2);

        var scaler = canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.True(fitter.IsDestroyed);

        // This screen is three times as wide as high, so a fitter still at work would turn the
        // narrow case's 0 into 1.
        UISystem.Current.ScreenSize = new Vector2(height * 3, height);
        host.Step();
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }
}
