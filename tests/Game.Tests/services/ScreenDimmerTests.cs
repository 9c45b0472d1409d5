/*
 * Checks the dimmer that lowers the screen brightness after ten idle seconds and restores it on
 * input. Tests advance the host's time and read the fake window's brightness history, which stays
 * empty until a value is sent. Several advances are chosen to land just before or after the ten
 * second mark or partway through the one second fade, so a change to either duration means
 * changing those numbers too.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class ScreenDimmerTests
{
    /// <summary>
    /// The two frames let the component start before any idle time is measured.
    /// </summary>
    private static ScreenDimmer Start(DeviceFixture device)
    {
        var dimmer = device.Add<ScreenDimmer>();
        device.Host.Step(2);
        return dimmer;
    }

    [Fact]
    public void TenIdleSecondsFadeTheScreenToAFifthOverASecondAndATouchBringsItBack()
    {
        using var device = new DeviceFixture();
        var dimmer = Start(device);

        device.Host.Advance(9.9);
        Assert.False(dimmer.IsDimmed);
        Assert.Empty(device.Window.BrightnessHistory);

        // Together with the 9.9 seconds above this just crosses the ten second limit.
        device.Host.Advance(0.2);
        Assert.True(dimmer.IsDimmed);
        device.Host.Advance(0.45);
        // About 0.55 seconds into the fade from 1 to 0.2, a straight line gives 1 - 0.8 * 0.55 =
        // 0.56. The range leaves room for frame steps.
        Assert.InRange(device.Brightness, 0.45f, 0.8f);
        Assert.True(device.Window.Darkness > 0.2f);
        device.Host.Advance(0.7);
        Assert.Equal(0.2f, device.Brightness, 3);
        Assert.Equal(0.8f, device.Window.Darkness, 3);
        var history = device.Window.BrightnessHistory;
        // Pairs each value with the next one: the fade may only go down, apart from a tiny
        // rounding allowance.
        Assert.All(history.Zip(history.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 1e-5f));

        device.Host.PressPointer(1, new Vector2(100f, 100f));
        device.Host.Step(2);
        Assert.False(dimmer.IsDimmed);
        device.Host.ReleasePointer(1, new Vector2(100f, 100f));
        device.Host.Advance(1.2);
        Assert.Equal(1f, device.Brightness, 3);
        Assert.Equal(0f, device.Window.Darkness);
    }

    [Fact]
    public void ATouchDuringTheDimFadeReplacesItWithAFadeBackUp()
    {
        using var device = new DeviceFixture();
        var dimmer = Start(device);
        device.Host.Advance(10.5);
        var reached = device.Brightness;
        Assert.InRange(reached, 0.2f, 0.99f);

        device.Host.PressKey(Key.Space);
        device.Host.Step();
        device.Host.ReleaseKey(Key.Space);
        device.Host.Advance(1.2);

        Assert.False(dimmer.IsDimmed);
        Assert.Equal(1f, device.Brightness, 3);
        // A dim fade still running beside the new one would reach 0.2, so the lowest value ever
        // sent shows whether it was stopped.
        Assert.True(device.Window.BrightnessHistory.Min() > 0.2f + 1e-3f, "the dim fade ran on after the touch");
    }

    [Fact]
    public void AHeldFingerOrKeyNeverLetsTheScreenDim()
    {
        using var device = new DeviceFixture();
        var dimmer = Start(device);

        device.Host.PressPointer(1, new Vector2(50f, 50f));
        // Thirty seconds is three times the idle limit, and no new input arrives while the finger
        // is down, so holding alone must keep the timer from running out.
        device.Host.Advance(30);
        device.Host.ReleasePointer(1, new Vector2(50f, 50f));
        device.Host.PressKey(Key.W);
        device.Host.Advance(30);

        Assert.False(dimmer.IsDimmed);
        Assert.Empty(device.Window.BrightnessHistory);
    }

    /// <summary>
    /// Requests are limited to 0.01 at the bottom and 1 at the top, so -3 is sent as 0.01 and 1.7
    /// as 1, while 0.5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.01f)]
    [InlineData(-3f, 0.01f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1f)]
    public void BrightnessIsSentWithinAHundredthAndFull(float asked, float sent)
    {
        using var device = new DeviceFixture();
        var dimmer = Start(device);

        dimmer.SetBrightness(asked);
        // A request is not sent inside the call. It reaches the window on the next frame.
        Assert.Empty(device.Window.BrightnessHistory);
        device.Host.Step();

        Assert.Equal(sent, device.Window.BrightnessHistory.Single());
    }

    [Fact]
    public void APauseMidFadeLeavesTheScreenNormalAfterTheReturnAndTheIdleTimerStartsAgain()
    {
        using var device = new DeviceFixture();
        var dimmer = Start(device);
        device.Host.Advance(10.4);
        Assert.True(device.Brightness < 1f);

        device.Host.App.SetPaused(true);
        device.Host.Step(2);
        // The pause restores full brightness, and the interrupted fade must not carry on during
        // the half second that follows.
        Assert.Equal(1f, device.Brightness);
        device.Host.Advance(0.5);
        Assert.Equal(1f, device.Brightness);

        device.Host.App.SetPaused(false);
        device.Host.Advance(2);
        Assert.False(dimmer.IsDimmed);
        Assert.Equal(1f, device.Brightness);

        // This makes 10.5 seconds since the return. Staying bright at 2 seconds and dimming by now
        // shows that idle time is counted afresh, not from before the pause.
        device.Host.Advance(8.5);
        Assert.True(dimmer.IsDimmed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AFadeTimeOfNoneDimsAtOnce(float fadeTime)
    {
        using var device = new DeviceFixture();
        var dimmer = Start(device);
        // With zero or less there is no span to fade over, so exactly one value, the final 0.2,
        // must be sent.
        dimmer.fadeTime = fadeTime;

        device.Host.Advance(10.1);
        device.Host.Step();

        Assert.Equal(0.2f, device.Window.BrightnessHistory.Single(), 3);
    }

    [Fact]
    public void WithoutAWindowTheDimmerKeepsItsTimerAndChangesNothing()
    {
        using var device = new DeviceFixture(withWindow: false);
        var dimmer = Start(device);

        device.Host.Advance(12);

        // The idle state still changes without a window, but no brightness is recorded and nothing
        // is posted to the activity.
        Assert.True(dimmer.IsDimmed);
        Assert.Empty(device.Window.BrightnessHistory);
        Assert.Equal(0, device.Activity.Posted);
    }
}
