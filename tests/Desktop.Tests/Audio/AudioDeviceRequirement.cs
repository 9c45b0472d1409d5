using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Audio;

/// <summary>
/// Device tests need a sound device. A machine without one can use ALSA's null device
/// (ALSA_CONFIG_PATH pointing at a file with <c>pcm.!default { type null }</c>). With CAMPFIRE_REQUIRE_AUDIO=1 a
/// missing device fails the test; without it the test is reported skipped (tests that call it are [SkippableFact]).
/// </summary>
public static class AudioDeviceRequirement
{
    public const string Variable = "CAMPFIRE_REQUIRE_AUDIO";

    public static bool Check(bool deviceOpened, ITestOutputHelper output)
    {
        if (deviceOpened) return true;
        const string message = "No audio device could be opened";
        if (Environment.GetEnvironmentVariable(Variable) == "1") Assert.Fail($"{message} ({Variable}=1 requires the device tests to run)");
        output.WriteLine($"NOT RUN: {message}. Give ALSA a null device, or set {Variable}=1 to make this a failure.");
        Skip.If(true, $"{message}; give ALSA a null device");
        return false;
    }
}
