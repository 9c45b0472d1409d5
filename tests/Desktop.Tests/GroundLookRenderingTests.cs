using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Pictures of the ground's look: its pattern shows where plain ground is one smooth shade, and at night a fire
/// low on the ground lays a warm pool of light around itself that fades before the dark.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class GroundLookRenderingTests
{
    // The test scene's eye: 8 up and 10 behind the fire, looking at it, 60 degrees high.
    private const float EyeHeight = 8f;
    private const float EyeBack = 10f;
    private const float HalfFieldOfView = 30f;

    private readonly RenderedScenes scenes;
    private readonly ITestOutputHelper output;

    public GroundLookRenderingTests(RenderedScenes scenes, ITestOutputHelper output)
    {
        this.scenes = scenes;
        this.output = output;
    }

    [Fact]
    public void The_pattern_shows_on_the_ground_where_plain_ground_is_one_smooth_shade()
    {
        if (!WindowReady()) return;
        var patterned = Roughness(scenes.Frame(RenderedScenes.GroundPool));
        var plain = Roughness(scenes.Frame(RenderedScenes.PlainGroundPool));
        output.WriteLine($"Mean step between neighbouring pixels: patterned {patterned:0.00}, plain {plain:0.00}");
        Assert.True(patterned > 0.8f, $"The patterned ground is smooth ({patterned:0.00})");
        Assert.True(patterned > plain * 3f, $"The pattern ({patterned:0.00}) hardly differs from plain ground ({plain:0.00})");
    }

    [Theory]
    [InlineData(-1.5f)]
    [InlineData(-2.5f)]
    [InlineData(2f)]
    public void At_night_a_low_fire_lays_a_warm_pool_on_the_ground_around_it(float metresFromFire)
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(RenderedScenes.GroundPool);
        var plain = scenes.Frame(RenderedScenes.PlainGroundPool);
        var y = GroundRow(metresFromFire, frame.Height);
        var inPool = Average(frame, y);
        var withoutPool = Average(plain, y);
        var beyond = Average(frame, GroundRow(8f, frame.Height));
        output.WriteLine($"{metresFromFire} m from the fire (row {y}): {Pixels.Describe(inPool)}; plain ground {Pixels.Describe(withoutPool)}; 8 m away {Pixels.Describe(beyond)}");
        Assert.True(Pixels.Brightness(inPool) > Pixels.Brightness(withoutPool) + 25, "The fire lays no pool on the ground");
        Assert.True(inPool.R > inPool.B + 40 && inPool.R > inPool.G, $"The pool {Pixels.Describe(inPool)} is not warm");
        Assert.InRange(Pixels.Brightness(beyond), 10f, 45f);
    }

    /// <summary>The mean difference in brightness between pixels side by side, over the rows around the fire.</summary>
    private static float Roughness(Campfire.Desktop.Rendering.CapturedFrame frame)
    {
        var total = 0f;
        var count = 0;
        for (var y = GroundRow(-2.5f, frame.Height); y > GroundRow(-0.5f, frame.Height); y--)
        {
            for (var x = frame.Width / 4; x < frame.Width * 3 / 4; x++)
            {
                total += Math.Abs(Pixels.Brightness(frame[x + 1, y]) - Pixels.Brightness(frame[x, y]));
                count++;
            }
        }

        return total / count;
    }

    /// <summary>The average colour of a short run of pixels across the middle of a row.</summary>
    private static Raylib_cs.Color Average(Campfire.Desktop.Rendering.CapturedFrame frame, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var x = frame.Width / 2 - 8; x <= frame.Width / 2 + 8; x++)
        {
            var c = frame[x, y];
            r += c.R;
            g += c.G;
            b += c.B;
            n++;
        }

        return new Raylib_cs.Color((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)255);
    }

    /// <summary>The picture row that shows the ground this far beyond the fire (negative: towards the eye).</summary>
    private static int GroundRow(float metresFromFire, int height)
    {
        var toCentre = MathF.Atan2(EyeHeight, EyeBack);
        var toPoint = MathF.Atan2(EyeHeight, EyeBack + metresFromFire);
        var below = MathF.Tan(toPoint - toCentre) / MathF.Tan(HalfFieldOfView * MathF.PI / 180f);
        return (int)MathF.Round(height / 2f * (1f + below));
    }

    private bool WindowReady()
    {
        if (!DisplayRequirement.Check(scenes.WindowOpened, scenes.NoWindowReason, output)) return false;
        if (scenes.RenderError is not null) Assert.Fail($"Rendering failed: {scenes.RenderError}");
        return true;
    }
}
