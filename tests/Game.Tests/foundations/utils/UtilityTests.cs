/*
 * Exercises the shared helpers on a headless engine host: logging, vibration, enum listing, screen
 * shape, interface references and shake detection. Tests that touch the engine open their own
 * HeadlessHost first and only then build objects or replace the static PhoneBridge.Current,
 * through which the helpers reach the device. Recording and settable devices then let a test feed
 * in readings or read back what was sent. The "Game" collection keeps these classes from running
 * in parallel, which the shared static state needs.
 */
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.Foundations;
using Campfire.Platform.Device;

namespace Campfire.Game.Tests.Foundations.Utils;

[Collection("Game")]
public sealed class UtilityTests
{
    /// <summary>
    /// Rows that pass the sender use the prefixed overloads; rows that discard it call the plain
    /// ones. Only the Log level adds the word "Log", so a plain warning or error must come out
    /// unchanged.
    /// </summary>
    public static TheoryData<Action<object>, LogLevel, string> Formats => new()
    {
        { s => DebugLogger.Log(s, "hello"), LogLevel.Log, "DataManager Log: hello" },
        { s => DebugLogger.LogWarning(s, "careful"), LogLevel.Warning, "DataManager: careful" },
        { s => DebugLogger.LogError(s, "Save data build error!!!"), LogLevel.Error, "DataManager: Save data build error!!!" },
        { _ => DebugLogger.Log("plain"), LogLevel.Log, "Log: plain" },
        { _ => DebugLogger.LogWarning("plain"), LogLevel.Warning, "plain" },
        { _ => DebugLogger.LogError("Null data tool Saw"), LogLevel.Error, "Null data tool Saw" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void TheLoggerWritesItsFixedFormats(Action<object> write, LogLevel level, string text)
    {
        using var host = new HeadlessHost();
        // The object is named "Boot" while the expected prefix is "DataManager", which proves that
        // the prefix comes from the component's type and not from its object's name.
        var sender = new GameObject("Boot").AddComponent<DataManager>();
        write(sender);
        Assert.Equal(new LogEntry(level, text), Assert.Single(host.LogSink.Entries));
    }

    [Theory]
    [InlineData(true, new long[] { 50 })]
    [InlineData(false, new long[0])]
    public void VibrationFollowsTheSetting(bool setting, long[] recorded)
    {
        using var host = new HeadlessHost();
        ProgressLaunch.Start();
        DataManager.SettingVibrate = setting;
        var vibrator = (RecordingVibrator)PhoneBridge.Current.Vibrator;
        ZRUtils.Vibrate(50);
        Assert.Equal(recorded, vibrator.Vibrations.Select(v => v.Milliseconds));
    }

    [Fact]
    public void AVibrationShakesTheViewUntilItEnds()
    {
        using var host = new HeadlessHost();
        var vibrator = new RecordingVibrator();
        host.Step(60);
        vibrator.Vibrate(50);
        // The clock has not stepped since the vibration began, so this is its start. For 50 ms the
        // strength is 1 at once, about 0.5 after 25 ms and exactly 0 at 50 ms.
        var start = host.Clock.UnscaledTime;
        Assert.Equal(1f, vibrator.StrengthAt(start), 3);
        Assert.InRange(vibrator.StrengthAt(start + 0.025), 0.4f, 0.6f);
        Assert.Equal(0f, vibrator.StrengthAt(start + 0.05));
    }

    [Fact]
    public void EnumerationValuesComeInAscendingOrder()
    {
        Assert.Equal(new[] { KidColor.Green, KidColor.Red, KidColor.Blue, KidColor.Yellow }, ZRUtils.GetEnumValues<KidColor>());
        var tools = ZRUtils.GetEnumValues<ToolType>();
        Assert.Equal(tools.OrderBy(t => (int)t), tools);
        Assert.Equal(ToolType.None, tools[0]);
    }

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 720, true)]
    [InlineData(900, 1280, true)]
    public void AWideScreenIsWiderThanNineBySixteen(int width, int height, bool wide)
    {
        using var host = new HeadlessHost();
        // The limit itself is not wide: 720/1280 and 1080/1920 both equal 0.5625, or 9/16, while
        // 900/1280 is about 0.70.
        PhoneBridge.Current = new PhoneBridge(new RecordingVibrator(), new SettableDisplay(new DisplayMetrics(width, height, 2.5f)), new SettableAccelerometer());
        Assert.Equal(wide, ZRUtils.IsWideScreen(null));
        Assert.Equal(2.5f, ZRUtils.GetDp());
    }

    [Fact]
    public void AnInterfaceReferenceToAComponentThatLacksTheInterfaceIsNull()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("o");
        var tween = obj.AddComponent<Kelvo_CustomTween>();
        Assert.Null(new InterfaceRef<Kelvo_IDistanceToggle>(tween).Value);
        Assert.Same(tween, new InterfaceRef<Behaviour>(tween).Value);
        Assert.Equal(typeof(Kelvo_IDistanceToggle), InterfaceRef<Kelvo_IDistanceToggle>.InterfaceType);
    }

    [Fact]
    public void AShakeIsReportedOncePerCooldown()
    {
        using var host = new HeadlessHost();
        var accelerometer = new SettableAccelerometer();
        PhoneBridge.Current = new PhoneBridge(new RecordingVibrator(), new SettableDisplay(DisplayMetrics.Phone), accelerometer);
        var shake = new GameObject("phone").AddComponent<CountingShake>();
        host.Step(30);
        // The x reading flips between 2 and -2, so each of the 20 steps after the first brings a
        // jump of 4. Without a cooldown these jumps could be counted many times.
        for (var i = 0; i < 20; i++)
        {
            accelerometer.Acceleration = new System.Numerics.Vector3(i % 2 == 0 ? 2f : -2f, -1f, 0f);
            host.Step();
        }

        Assert.Equal(1, shake.Shakes);
    }

    private sealed class CountingShake : ShakePhone
    {
        public int Shakes { get; private set; }

        protected override void OnShakeDetected() => Shakes++;
    }
}
