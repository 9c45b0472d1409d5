using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Audio;

/// <summary>
/// Device tests need a sound device. A machine without one can use ALSA's null device
/// (ALSA_CONFIG_PATH pointing at a file with <c>pcm.!default { type null }</c>). With CAMPFIRE_REQUIRE_AUDIO=1 a
/// missing device fails the test; without it the test is reported skipped.
/// </summary>
public static class AudioDeviceRequirement
{
    public const string Variable = "CAMPFIRE_REQUIRE_AUDIO";

    public static bool Check(bool deviceOpened, ITestOutputHelper output) =>
        RunRequirement.Check(deviceOpened, Variable, "No audio device could be opened", "device tests", "Give ALSA a null device", output);
}
