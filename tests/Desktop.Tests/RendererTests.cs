/*
 * Measures pictures that `RenderedScenes` has already drawn; nothing is rendered here. Each test
 * first asks `WindowReady`, then fetches a frame by its scene's name and examines it with
 * `Pixels`: the distance to an expected colour, the centre of a coloured area, or brightness. Rows
 * are counted from the top, so a smaller y is higher in the picture. Sample positions rely on how
 * the scenes are laid out and must follow if a scene's camera or objects move.
 */
using Campfire.Desktop.Rendering;
using Xunit.Abstractions;
using RaylibColor = Raylib_cs.Color;

namespace Campfire.Desktop.Tests;

/// <summary>Pictures rendered in a real window: the showcase shows a scene, and the test scenes land where, and
/// as bright, as the engine's space and lights say.</summary>
[Collection(DesktopCollection.Name)]
public sealed class RendererTests
{
    /// <summary>
    /// The largest colour distance at which a pixel still counts as having the expected colour.
    /// </summary>
    private const int Tolerance = 3;
    private readonly RenderedScenes scenes;
    private readonly ITestOutputHelper output;

    public RendererTests(RenderedScenes scenes, ITestOutputHelper output)
    {
        this.scenes = scenes;
        this.output = output;
    }

    [SkippableFact]
    public void Showcase_is_a_scene_under_the_sky_not_a_blank_frame()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(RenderedScenes.ShowcaseName);
        Assert.Equal((RenderedScenes.Width, RenderedScenes.Height), (frame.Width, frame.Height));

        var sky = Pixels.From(scenes.ShowcaseSky);
        // Every seventh column is enough to catch an object or a wrong shade at the top: 52
        // samples over a width of 360.
        for (var x = 0; x < frame.Width; x += 7)
        {
            Assert.True(Pixels.Distance(frame[x, 0], sky) <= Tolerance, $"Top row at x={x} is {Pixels.Describe(frame[x, 0])}, not the sky {Pixels.Describe(sky)}");
        }

        var distinct = Pixels.DistinctColors(frame);
        Assert.True(distinct > 200, $"Only {distinct} distinct colours: the scene is barely drawn");
        var skyShare = Pixels.CountNear(frame, sky, Tolerance) / (float)(frame.Width * frame.Height);
        // The sky has to be visible without filling the view: of 360 x 640 = 230,400 pixels,
        // between 11,520 and 138,240 may match it.
        Assert.InRange(skyShare, 0.05f, 0.6f);
    }

    [SkippableFact]
    public void Showcase_fog_shades_the_ground_towards_the_fog_colour_with_distance()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(RenderedScenes.ShowcaseName);
        var sky = Pixels.From(scenes.ShowcaseSky);
        var fog = Pixels.From(scenes.ShowcaseFog);
        var column = 3;
        // The first row from the top that is not sky marks the horizon in this column, close to
        // the left edge. `First` throws if the whole column is sky.
        var horizon = Enumerable.Range(0, frame.Height).First(y => Pixels.Distance(frame[column, y], sky) > Tolerance);
        // Two rows further down, the sample is clear of the boundary row itself; the near sample
        // is the bottom row, where the ground is closest to the eye.
        var far = frame[column, horizon + 2];
        var near = frame[column, frame.Height - 1];
        output.WriteLine($"Horizon at row {horizon}: far ground {Pixels.Describe(far)}, near ground {Pixels.Describe(near)}, fog {Pixels.Describe(fog)}");
        Assert.True(Pixels.Distance(far, fog) <= 12, $"The far ground {Pixels.Describe(far)} is not fogged towards {Pixels.Describe(fog)}");
        Assert.True(Pixels.Distance(near, fog) > 40, $"The near ground {Pixels.Describe(near)} is as foggy as the horizon");
    }

    [SkippableFact]
    public void Showcase_sun_gives_faces_different_shades_and_the_flame_stays_unlit()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(RenderedScenes.ShowcaseName);
        // An unlit material must show its own colour, so the flame is looked for by its exact
        // shade with a small margin. Sunlight or shade on it would move its pixels away from this
        // value.
        var flame = new RaylibColor(255, 140, 26, 255);
        Assert.True(Pixels.CountNear(frame, flame, 12) > 30, "The unlit orange flame is missing or lit");

        var brightnesses = Pixels.All(frame).Select(p => Pixels.Brightness(p.Color)).OrderBy(b => b).ToArray();
        // Compares the 95th with the 5th percentile rather than the extremes, so a few very bright
        // or dark pixels cannot pass the test alone.
        var spread = brightnesses[(int)(brightnesses.Length * 0.95)] - brightnesses[(int)(brightnesses.Length * 0.05)];
        Assert.True(spread > 40, $"Brightness hardly varies ({spread:0}): the sun and fog leave no shading");
    }

    [SkippableFact]
    public void Plus_x_is_on_the_right_and_plus_y_at_the_top()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(nameof(TestScenes.Orientation));
        // Each box is found by its own colour, which works because unlit or unfogged shades stay
        // within the tolerance.
        var red = Pixels.Centroid(frame, Pixels.From(Campfire.Engine.Color.Red), Tolerance);
        var blue = Pixels.Centroid(frame, Pixels.From(Campfire.Engine.Color.Blue), Tolerance);
        var yellow = Pixels.Centroid(frame, Pixels.From(Campfire.Engine.Color.Yellow), Tolerance);
        Assert.NotNull(red);
        Assert.NotNull(blue);
        Assert.NotNull(yellow);
        var middle = frame.Width / 2f;
        Assert.True(red.Value.X > middle, $"The box at +X is drawn at x={red.Value.X:0}, left of the middle {middle}");
        Assert.True(blue.Value.X < middle, $"The box at -X is drawn at x={blue.Value.X:0}, right of the middle {middle}");
        Assert.True(yellow.Value.Y < red.Value.Y, "The box above is drawn below the others");
    }

    [SkippableFact]
    public void A_turn_to_the_right_is_drawn_turned_to_the_right()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(nameof(TestScenes.TurnedBar));
        var red = Pixels.From(Campfire.Engine.Color.Red);
        var half = frame.Height / 2;
        // The picture is cut into halves because the bar's far end appears higher up than its near
        // end. Turned to the right, the bar has its upper half's centre to the right of the lower
        // one's, here by more than 20 pixels.
        var top = Pixels.Centroid(frame, red, Tolerance, (_, y) => y < half);
        var bottom = Pixels.Centroid(frame, red, Tolerance, (_, y) => y >= half);
        Assert.NotNull(top);
        Assert.NotNull(bottom);
        Assert.True(top.Value.X > bottom.Value.X + 20, $"The bar's far (+Z) end is at x={top.Value.X:0} and its near end at x={bottom.Value.X:0}: it is turned the wrong way");
    }

    [SkippableFact]
    public void The_face_towards_the_sun_is_brighter_and_the_face_away_gets_only_ambient_light()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(nameof(TestScenes.Lighting));
        var sky = Pixels.From(TestScenes.Sky);
        var middle = frame.Width / 2;
        // Twenty rows around the middle of the picture: 310 to 329 at a height of 640.
        var band = Enumerable.Range(frame.Height / 2 - 10, 20).ToArray();
        // Takes the median brightness of the columns from `from` up to but not including `to`,
        // with sky pixels dropped first. A few stray pixels at an edge therefore do not shift the
        // result.
        float Face(int from, int to) => Median(band.SelectMany(y => Enumerable.Range(from, to - from).Select(x => frame[x, y]))
            .Where(c => Pixels.Distance(c, sky) > Tolerance).Select(Pixels.Brightness));
        // Eight columns on either side of the middle are left out to keep clear of the edge
        // between the faces. At a width of 360 the left face is read from columns 120 to 171 and
        // the right one from 188 to 239.
        var left = Face(middle - 60, middle - 8);
        var right = Face(middle + 8, middle + 60);
        output.WriteLine($"Left face {left:0}, right face {right:0}");
        // The lower bound demands some ambient light on the face turned away; the upper one shows
        // that the sun does not reach it.
        Assert.InRange(left, 25f, 55f);
        Assert.True(right > left + 100, $"The face towards the sun ({right:0}) is not much brighter than the one away ({left:0})");
        Assert.True(Pixels.CountNear(frame, Pixels.From(TestScenes.Magenta), Tolerance) > 100, "The unlit box is not drawn in its own colour");
    }

    [SkippableFact]
    public void Fog_hides_what_is_far_and_leaves_what_is_near()
    {
        if (!WindowReady()) return;
        var frame = scenes.Frame(nameof(TestScenes.Fog));
        var sky = Pixels.From(TestScenes.Sky);
        var fog = Pixels.From(TestScenes.FogGreen);
        var white = new RaylibColor(255, 255, 255, 255);
        var middle = frame.Width / 2;
        var drawn = Pixels.All(frame).Where(p => Pixels.Distance(p.Color, sky) > Tolerance).ToArray();
        // The near box stands in the left half and the far one in the right, so the column alone
        // tells them apart once the sky is removed.
        var near = drawn.Where(p => p.X < middle).Select(p => p.Color).ToArray();
        var far = drawn.Where(p => p.X >= middle).Select(p => p.Color).ToArray();
        Assert.NotEmpty(near);
        Assert.NotEmpty(far);
        Assert.True(near.Average(c => Pixels.Distance(c, white)) < 20, "The near box is fogged");
        // Fog need not cover the far box completely: its average colour distance must just be
        // smaller to the fog than to white.
        Assert.True(far.Average(c => Pixels.Distance(c, fog)) < far.Average(c => Pixels.Distance(c, white)), "The far box is not mostly fog");
    }

    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        Assert.NotEmpty(sorted);
        // For an even count this is the upper of the two middle values: 10, 20, 30, 40 gives index
        // 2, so 30. An empty input has already failed the assertion above instead of causing an
        // index error.
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// False tells the test to return early because there is no window to judge. A rendering error
    /// after the window opened fails the test instead, so a broken renderer is not mistaken for a
    /// missing display.
    /// </summary>
    private bool WindowReady()
    {
        if (!DisplayRequirement.Check(scenes.WindowOpened, scenes.NoWindowReason, output)) return false;
        if (scenes.RenderError is not null) Assert.Fail($"Rendering failed: {scenes.RenderError}");
        output.WriteLine($"Pictures are in {scenes.PictureFolder}");
        return true;
    }
}
