/*
 * Judges two pictures that EffectsPictures took once for the whole class: the effects world, and
 * the same world after the line's texture moved. Pixels are sorted by colour into flame and line,
 * then counted and located. Every test calls Ready first, because the pictures are null when no
 * window opened. Pixel rows count down from the top, so a larger Y is lower in the picture.
 */
using Campfire.Desktop.Rendering;
using Xunit.Abstractions;
using RaylibColor = Raylib_cs.Color;

namespace Campfire.Desktop.Tests.Effects;

/// <summary>The effects drawn in a real window: particles where the emitter is, a dashed line whose dashes scroll.</summary>
[Collection(DesktopCollection.Name)]
public sealed class EffectsRendererTests : IClassFixture<EffectsPictures>
{
    private readonly EffectsPictures pictures;
    private readonly ITestOutputHelper output;

    public EffectsRendererTests(EffectsPictures pictures, ITestOutputHelper output)
    {
        this.pictures = pictures;
        this.output = output;
    }

    [SkippableFact]
    public void The_emitter_draws_flame_coloured_particles_above_it_on_the_right()
    {
        if (!Ready()) return;
        var frame = pictures.World!;
        var flame = Matching(frame, IsFlame).ToArray();
        output.WriteLine($"{pictures.ParticlesAtCapture} particles alive, {flame.Length} flame pixels");

        // The emitter makes 70 particles a second that live 1.1 seconds, which levels off near 77.
        // After about one second of warm-up some 70 are alive, and the range leaves room for
        // timing.
        Assert.InRange(pictures.ParticlesAtCapture, 50, 90);
        Assert.True(flame.Length > 150, $"Only {flame.Length} flame-coloured pixels");
        Assert.True(flame.Average(p => p.X) > frame.Width * 0.55f, "The particles are not on the right where the emitter stands");
        Assert.True(flame.Max(p => p.Y) - flame.Min(p => p.Y) > 30, "The particles do not rise into a plume");
    }

    [SkippableFact]
    public void The_line_is_drawn_in_dashes_that_move_with_its_texture_offset()
    {
        if (!Ready()) return;
        var before = Matching(pictures.World!, IsLine).Select(p => (p.X, p.Y)).ToHashSet();
        var after = Matching(pictures.Scrolled!, IsLine).Select(p => (p.X, p.Y)).ToHashSet();
        // Half a pattern's shift puts dashes where gaps were, so few pixels should stay in both
        // sets. The similar totals checked below rule out a line that merely vanished.
        var kept = before.Count(after.Contains);
        output.WriteLine($"Line pixels: {before.Count} before, {after.Count} after, {kept} in both");

        Assert.True(before.Count > 300, $"Only {before.Count} line pixels");
        Assert.InRange(after.Count, before.Count * 0.6f, before.Count * 1.4f);
        Assert.True(kept < before.Count * 0.35f, "Shifting the texture by half a dash left the dashes where they were");
        Assert.True(before.Average(p => p.Y) > pictures.World!.Height * 0.45f, "The line on the ground is drawn too high");
    }

    [SkippableFact]
    public void The_world_around_the_effects_is_drawn_with_sky_fog_and_sunlit_shapes()
    {
        if (!Ready()) return;
        var frame = pictures.World!;
        var distinct = Pixels.DistinctColors(frame);
        Assert.True(distinct > 200, $"Only {distinct} colours: the world is barely drawn");
        // Repeats the SkyTint set in EffectsTestScene.Build; the two must change together.
        var sky = Pixels.From(new Campfire.Engine.Color(0.55f, 0.72f, 0.92f));
        Assert.True(Pixels.Distance(frame[frame.Width / 2, 0], sky) <= 3, "The top of the picture is not the sky");
    }

    /// <summary>
    /// FlameColor is about (255, 191, 26) in bytes. The loose bounds leave room for the gradient
    /// and for blending with what lies behind.
    /// </summary>
    private static bool IsFlame(RaylibColor c) => c.R > 200 && c.G is > 120 and < 235 && c.B < 110;

    /// <summary>
    /// LineColor is about (255, 26, 230). Low green with high red and blue sets it apart from the
    /// grass, bark, sky and flame.
    /// </summary>
    private static bool IsLine(RaylibColor c) => c.R > 170 && c.G < 110 && c.B > 150;

    private static IEnumerable<(int X, int Y)> Matching(CapturedFrame frame, Func<RaylibColor, bool> test) =>
        Pixels.All(frame).Where(p => test(p.Color)).Select(p => (p.X, p.Y));

    /// <summary>
    /// Returns true only when both pictures can be read. A drawing error caught by the fixture
    /// becomes a failure here, with its full text, instead of a null reference later.
    /// </summary>
    private bool Ready()
    {
        if (!DisplayRequirement.Check(pictures.WindowOpened, pictures.NoWindowReason, output)) return false;
        if (pictures.RenderError is not null) Assert.Fail($"Rendering failed: {pictures.RenderError}");
        output.WriteLine($"Pictures are in {pictures.PictureFolder}");
        return true;
    }
}
