/*
 * Checks the sound files in the repository against their list, using the same AudioClipCatalogue
 * that the engine offers. The folder is found by walking up from the test binaries to the solution
 * file, so the tests need a checkout around them. One test reads every WAV header, one checks the
 * clips known by name, and one builds a small temporary catalogue to check the fallback for a
 * missing length.
 */
using Campfire.Engine.Audio;

namespace Campfire.Engine.Tests.Audio;

/// <summary>The generated sounds in assets/sounds: every listed clip exists, is small and its length is right.</summary>
[Collection("Engine")]
public sealed class ShippedSoundsTests
{
    /// <summary>
    /// Resolved when the type is initialized, so if no solution file is found, all tests in this
    /// class fail.
    /// </summary>
    private static readonly string SoundsFolder = Path.Combine(RepositoryRoot(), "assets", "sounds");

    [Fact]
    public void EveryListedClipIsAMono22050Hz16BitWavOfTheListedLength()
    {
        using var host = new HeadlessHost();
        var catalogue = new AudioClipCatalogue(SoundsFolder);

        Assert.True(catalogue.Load());
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(catalogue.Clips);
        foreach (var clip in catalogue.Clips)
        {
            Assert.True(WavHeader.TryRead(catalogue.PathOf(clip), out var header), clip.Name);
            Assert.Equal((1, 22050, 16), (header.Channels, header.SampleRate, header.BitsPerSample));
            // The listed length must agree with the one worked out from the header to three
            // decimals.
            Assert.Equal(header.Seconds, clip.Length, 3);
        }

        Assert.Empty(host.LogSink.Errors);
    }

    /// <summary>
    /// The second value is the loop flag the catalogue must give the clip.
    /// </summary>
    [Theory]
    [InlineData("chop", false)]
    [InlineData("hit", false)]
    [InlineData("pickup", false)]
    [InlineData("fire_crackle", true)]
    [InlineData("footsteps_walk", true)]
    [InlineData("footsteps_run", true)]
    [InlineData("gunshot", false)]
    [InlineData("crossbow_twang", false)]
    [InlineData("notice", false)]
    [InlineData("click", false)]
    [InlineData("eat", false)]
    [InlineData("hurt", false)]
    [InlineData("music_day", true)]
    [InlineData("music_night", true)]
    public void TheSoundsTheGameNeedsAreThere(string name, bool loops)
    {
        using var host = new HeadlessHost();
        var clip = new AudioClipCatalogue(SoundsFolder).Get(name);

        Assert.NotNull(clip);
        Assert.Equal(loops, clip.Loop);
        // Music must last 8 to 15 s, anything else 0.03 to 5 s, with both ends included.
        var (shortest, longest) = name.StartsWith("music", StringComparison.Ordinal) ? (8f, 15f) : (0.03f, 5f);
        Assert.InRange(clip.Length, shortest, longest);
    }

    [Fact]
    public void AClipListedWithoutALengthTakesItFromItsFile()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("campfire-sounds");
        try
        {
            File.Copy(Path.Combine(SoundsFolder, "click.wav"), Path.Combine(folder.FullName, "click.wav"));
            // The entry leaves out the length, so the 0.06 s expected below can come only from the
            // copied WAV.
            File.WriteAllText(Path.Combine(folder.FullName, AudioClipCatalogue.ListFileName), """[ { "name": "click", "file": "click.wav" } ]""");

            var clip = new AudioClipCatalogue(folder.FullName).Get("click");

            Assert.Equal(0.06f, clip!.Length, 3);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds Campfire.slnx, and throws once it
    /// has passed the drive's root.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var walk = new DirectoryInfo(AppContext.BaseDirectory); walk is not null; walk = walk.Parent)
        {
            if (File.Exists(Path.Combine(walk.FullName, "Campfire.slnx"))) return walk.FullName;
        }

        throw new DirectoryNotFoundException("Campfire.slnx not found above the test folder");
    }
}
