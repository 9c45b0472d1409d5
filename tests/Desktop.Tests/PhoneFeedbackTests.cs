/*
 * Checks that a running vibration becomes an offset of the view that ends with it, and that the
 * window's size and scale reach the phone's display.
 */
using Campfire.Desktop.Device;
using Campfire.Engine;
using Campfire.Platform.Device;

namespace Campfire.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class PhoneFeedbackTests
{
    [Fact]
    public void AVibrationShakesTheViewWhileItLastsAndTheWindowSetsTheDisplay()
    {
        using var host = new HeadlessHost();
        var feedback = new PhoneFeedback();
        var vibrator = (RecordingVibrator)PhoneBridge.Current.Vibrator;

        // This call also sets the display's metrics, so it must come before they are read.
        Assert.Equal(System.Numerics.Vector3.Zero, feedback.Update(host.App, 540, 960, 1f));
        Assert.Equal(new DisplayMetrics(540, 960, 1f), PhoneBridge.Current.Display.GetRealMetrics());

        vibrator.Vibrate(50);
        var shake = feedback.Update(host.App, 540, 960, 1f);
        Assert.InRange(shake.Length(), 0.001f, PhoneFeedback.ShakeAmplitude * 2f);

        // Moves time past the vibration's end, after which the offset must be exactly zero again.
        host.Advance(0.1);
        Assert.Equal(System.Numerics.Vector3.Zero, feedback.Update(host.App, 540, 960, 1f));
    }
}
