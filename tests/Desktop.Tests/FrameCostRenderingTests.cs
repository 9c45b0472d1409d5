/*
 * Reads the pictures, draw counts and allocation figures that the shared RenderedScenes fixture
 * holds, and draws nothing itself. Frames, counts and allocations are looked up by capture name:
 * the scene's own name for the plain drawing, and RenderedScenes.Merged of it for the merged one.
 * Each test calls WindowReady before touching any of them. Pixel (0, 0) is the top left, so a
 * small Y means high in the picture.
 */
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Pictures of what the cheaper renderer does: merged still scenery looks as it does unmerged and follows a
/// renderer that moves, what is out of view is not drawn, a fire lights the ground around it and a torch's cone
/// only what is under it, and a settled frame allocates nothing.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class FrameCostRenderingTests
{
    private readonly RenderedScenes scenes;
    private readonly ITestOutputHelper output;

    public FrameCostRenderingTests(RenderedScenes scenes, ITestOutputHelper output)
    {
        this.scenes = scenes;
        this.output = output;
    }

    [Fact]
    public void Merged_scenery_looks_as_it_does_drawn_one_by_one_in_far_fewer_draws()
    {
        if (!WindowReady()) return;
        var merged = scenes.Frame(RenderedScenes.Merged(nameof(TestScenes.Grove)));
        var single = scenes.Frame(nameof(TestScenes.Grove));
        var differing = 0;
        for (var y = 0; y < merged.Height; y++)
        {
            for (var x = 0; x < merged.Width; x++)
            {
                // Small colour differences are let through, as merged geometry need not round to
                // exactly the same shade; only clearly different pixels count towards the one per
                // cent allowed.
                if (Pixels.Distance(merged[x, y], single[x, y]) > 6) differing++;
            }
        }

        var share = differing / (float)(merged.Width * merged.Height);
        var mergedCounts = scenes.Counts[RenderedScenes.Merged(nameof(TestScenes.Grove))];
        var singleCounts = scenes.Counts[nameof(TestScenes.Grove)];
        output.WriteLine($"{share:P2} of pixels differ; draws {mergedCounts.DrawCalls} merged against {singleCounts.DrawCalls}");
        Assert.True(share < 0.01f, $"{share:P2} of the merged picture differs from the one drawn one by one");
        // Two empty pictures would also match, so the grove must show many colours too.
        Assert.True(Pixels.DistinctColors(merged) > 100, "The grove is barely drawn");
        Assert.True(mergedCounts.Merged > 50, $"Only {mergedCounts.Merged} renderers were merged");
        // Merging must save more than four fifths of the draws: 20 merged draws pass only against
        // 101 or more single ones. Multiplying avoids integer division.
        Assert.True(mergedCounts.DrawCalls * 5 < singleCounts.DrawCalls, $"{mergedCounts.DrawCalls} draws merged against {singleCounts.DrawCalls} one by one");
    }

    [Fact]
    public void A_merged_renderer_that_moves_is_drawn_where_it_went_and_one_taken_away_is_gone()
    {
        if (!WindowReady()) return;
        var before = scenes.Frame(nameof(TestScenes.Orientation));
        var after = scenes.Frame(RenderedScenes.MovedAfterMerging);
        var red = Pixels.From(Campfire.Engine.Color.Red);
        var half = after.Width / 2;
        // The starting side is checked first, since finding the box on the left later proves a
        // move only if it began on the right.
        var wasRight = Pixels.Centroid(before, red, 20);
        var nowAt = Pixels.Centroid(after, red, 20);
        Assert.NotNull(wasRight);
        Assert.True(wasRight.Value.X > half);
        Assert.NotNull(nowAt);
        Assert.True(nowAt.Value.X < half && nowAt.Value.Y < after.Height / 2f, $"The red box is at {nowAt}, not the top left");
        // Searches the right half alone. A merged copy left behind at the old place would show
        // here even though the box is also drawn at its new one.
        Assert.Null(Pixels.Centroid(after, red, 20, (x, _) => x > half));
        var blue = Pixels.From(Campfire.Engine.Color.Blue);
        Assert.NotNull(Pixels.Centroid(before, blue, 20));
        // Blue was found before and must be gone now: taking a renderer away has to remove it from
        // the merged geometry as well.
        Assert.Null(Pixels.Centroid(after, blue, 20));
    }

    [Fact]
    public void Only_what_is_in_view_and_short_of_the_fogs_end_is_drawn()
    {
        if (!WindowReady()) return;
        var counts = scenes.Counts[nameof(TestScenes.Culled)];
        // One renderer is drawn and three are left out. The pixel count below makes sure that the
        // one drawn is the box in view.
        Assert.Equal(1, counts.DrawCalls);
        Assert.Equal(3, counts.Culled);
        var frame = scenes.Frame(nameof(TestScenes.Culled));
        Assert.True(Pixels.CountNear(frame, Pixels.From(Campfire.Engine.Color.White), 80) > 100, "The box in view is not drawn");
    }

    [Fact]
    public void The_fire_lights_the_ground_around_it_and_leaves_the_rest_dark()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(RenderedScenes.Merged(nameof(TestScenes.Campfire)));
        var underFire = frame[frame.Width / 2, frame.Height / 2];
        // The two bottom corners, a few pixels in from the edges, stand for ground the fire barely
        // reaches. Their lower bound of 15 also demands that ambient light still shows there.
        var nearCamera = new[] { frame[2, frame.Height - 3], frame[frame.Width - 3, frame.Height - 3] };
        output.WriteLine($"Under the fire {Pixels.Describe(underFire)}, far from it {string.Join(", ", nearCamera.Select(Pixels.Describe))}");
        Assert.True(Pixels.Brightness(underFire) > 120, $"The ground under the fire is {Pixels.Describe(underFire)}");
        // Red well above blue tells firelight from plain white light, which would raise both
        // alike.
        Assert.True(underFire.R > underFire.B + 40, $"The fire's light {Pixels.Describe(underFire)} is not warm");
        Assert.All(nearCamera, c => Assert.InRange(Pixels.Brightness(c), 15f, 40f));

        // The light fades with distance: halfway to the bottom edge the ground is darker than under the fire.
        var between = frame[frame.Width / 2, frame.Height * 3 / 4];
        // The upper bound sits 20 below the brightness under the fire, so a flat, evenly lit disc
        // would fail.
        Assert.InRange(Pixels.Brightness(between), Pixels.Brightness(nearCamera[0]), Pixels.Brightness(underFire) - 20);
    }

    [Fact]
    public void A_torch_lights_only_the_ground_inside_its_cone()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(nameof(TestScenes.Torch));
        // Brightness above 120 counts as lit, while the dark checks below ask for less than 40.
        // The gap keeps the soft edge of the cone out of both.
        var lit = Pixels.All(frame).Where(p => Pixels.Brightness(p.Color) > 120).ToArray();
        output.WriteLine($"{lit.Length} lit pixels");
        Assert.NotEmpty(lit);
        Assert.True(lit.Length < frame.Width * frame.Height / 10, $"{lit.Length} pixels are lit: the cone is not narrow");
        // The average position of the lit pixels stands for the middle of the spot. NotEmpty has
        // to come first, because Average throws on an empty sequence.
        var centreX = lit.Average(p => p.X);
        var centreY = lit.Average(p => p.Y);
        // The torch hangs over one side of the view, not over its middle, which stays dark.
        Assert.True(Math.Abs(centreX - frame.Width / 2f) > frame.Width / 8f, $"The lit spot is centred at x={centreX:0}");
        Assert.InRange(centreY, frame.Height * 0.4f, frame.Height * 0.6f);
        Assert.True(Pixels.Brightness(frame[frame.Width / 2, frame.Height / 2]) < 40);
        // Reflects the spot across the vertical middle: in a picture 360 wide, a centre at 90 is
        // checked at 270. Light there would mean that the cone reaches both sides.
        var mirrored = frame[(int)(frame.Width - centreX), (int)centreY];
        Assert.True(Pixels.Brightness(mirrored) < 40, $"The mirror of the spot is lit {Pixels.Describe(mirrored)}");
    }

    /// <summary>
    /// Attribute arguments must be constants, so the merged names are written out instead of
    /// calling RenderedScenes.Merged. They have to match the names that the captures are stored
    /// under.
    /// </summary>
    [Theory]
    [InlineData("GroveMerged")]
    [InlineData("CampfireMerged")]
    [InlineData(nameof(TestScenes.Torch))]
    public void A_settled_frame_allocates_nothing(string capture)
    {
        if (!WindowReady()) return;
        // Exactly zero is asked for, because even a small allocation repeated in each frame adds
        // up to garbage collections during play.
        Assert.Equal(0, scenes.SettledAllocations[capture]);
    }

    /// <summary>
    /// Tests stop here unless the window opened. An error recorded while the scenes were drawn
    /// fails the test with its own text, before a missing picture can hide the cause.
    /// </summary>
    private bool WindowReady()
    {
        if (!DisplayRequirement.Check(scenes.WindowOpened, scenes.NoWindowReason, output)) return false;
        if (scenes.RenderError is not null) Assert.Fail($"Rendering failed: {scenes.RenderError}");
        return true;
    }
}
