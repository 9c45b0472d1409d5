/*
 * Runs the game with sound settings that lead to no card and checks that it still exits with
 * success, logging one warning of its own and none of the sound libraries' messages. The sound
 * configuration, screenshot and game data share a temporary folder made for this run. A display is
 * still needed.
 */
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Audio;

/// <summary>The game started on a machine whose sound system finds no card.</summary>
[Collection(DesktopCollection.Name)]
public sealed class SoundlessStartTests
{
    private readonly RenderedScenes scenes;
    private readonly ITestOutputHelper output;

    public SoundlessStartTests(RenderedScenes scenes, ITestOutputHelper output)
    {
        this.scenes = scenes;
        this.output = output;
    }

    [Fact]
    public void WithoutASoundCardTheGameSaysSoInOneLine()
    {
        // Comes before the folder is created, so leaving here has nothing to clean up.
        if (!DisplayRequirement.Check(scenes.WindowOpened, scenes.NoWindowReason, output)) return;
        var folder = Path.Combine(Path.GetTempPath(), $"campfire-soundless-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // A sound configuration whose every device names a card that is not there, as on a machine without one.
            var config = Path.Combine(folder, "asound.conf");
            File.WriteAllText(config, "pcm.!default { type hw card 7 }\nctl.!default { type hw card 7 }\n");
            // The PulseAudio address leads to no socket, so a sound server running on the machine
            // cannot stand in for the missing card.
            var environment = new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = config, ["PULSE_SERVER"] = "unix:/nonexistent" };
            var (exitCode, log) = ProgramTests.RunGame(environment, "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "3", "--data-dir", folder);
            output.WriteLine(log);
            Assert.Equal(ExitCodes.Success, exitCode);

            // Trimming lets the StartsWith check below see the first word of an indented line.
            var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.DoesNotContain(lines, line => line.StartsWith("ALSA lib", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, line => line.Contains("AUDIO:", StringComparison.Ordinal));
            // A warning logged twice fails as well as one left out.
            Assert.Single(lines, line => line.Contains(Campfire.Desktop.Audio.DesktopAudio.NoDeviceWarning, StringComparison.Ordinal));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
