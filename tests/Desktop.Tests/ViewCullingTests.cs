/*
 * Checks the decisions that depend on the view: whether a sphere can be seen, whether it is large
 * enough to draw, how near it comes and how finely it is cut. The tests share one fixed frustum,
 * so the expected values follow from its angle, clip distances and window size.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Raylib_cs;

namespace Campfire.Desktop.Tests;

/// <summary>What the view can show, and how finely a round mesh is cut for its size on screen.</summary>
public sealed class ViewCullingTests
{
    // Looking along +Z from the origin, 60 degrees high, a portrait window of 360 x 640.
    private static readonly ViewFrustum View = new(
        new ViewPoint(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective), 0.1f, 100f),
        360,
        640);

    /// <summary>
    /// At depth 10 the view reaches 10 x tan 30° = 5.77 up and, at 360/640 of that, 3.25 sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -1f, 1.5f, true)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(10f, 0f, 10f, 1f, false)]
    [InlineData(10f, 0f, 10f, 7f, true)]
    [InlineData(0f, 8f, 10f, 1f, false)]
    [InlineData(0f, 5.5f, 10f, 0.5f, true)]
    public void A_sphere_may_show_when_any_of_it_is_inside_the_view(float x, float y, float z, float radius, bool shows) =>
        Assert.Equal(shows, View.MayShow(new Vector3(x, y, z), radius));

    /// <summary>
    /// One unit at distance 1 covers 640 / (2 tan 30°), about 554 pixels. Radius 0.01 is thus about
    /// 0.55 pixel at distance 10 and 1.1 at distance 5, and the limit must fall between those
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 10f, false)]
    [InlineData(0.01f, 5f, true)]
    [InlineData(0.5f, 100f, true)]
    [InlineData(0.05f, 100f, false)]
    public void A_sphere_too_small_on_screen_to_show_is_told_from_one_that_shows(float radius, float distance, bool drawn) =>
        Assert.Equal(drawn, View.Spans(new Vector3(0f, 0f, distance), radius, SceneRenderer.SmallestPixels));

    [Fact]
    public void The_nearest_depth_of_a_sphere_is_along_the_view_not_straight_to_it()
    {
        // Both depths are 10 - 1 = 9. The second centre is 11.18 away in a straight line, which
        // would wrongly give 10.18.
        Assert.Equal(9f, View.NearestDepth(new Vector3(0f, 0f, 10f), 1f), 4);
        Assert.Equal(9f, View.NearestDepth(new Vector3(5f, 0f, 10f), 1f), 4);
    }

    /// <summary>
    /// Radius 1 at distance 40 and radius 0.05 at distance 2 both come to about 13.9 pixels, so
    /// both get Low.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, MeshDetail.High)]
    [InlineData(1f, 15f, MeshDetail.Medium)]
    [InlineData(1f, 40f, MeshDetail.Low)]
    [InlineData(1f, 200f, MeshDetail.Tiny)]
    [InlineData(0.05f, 2f, MeshDetail.Low)]
    public void A_round_part_is_cut_by_its_radius_on_screen(float radius, float distance, MeshDetail expected) =>
        Assert.Equal(expected, MeshDetails.For(radius, distance, View.PixelsPerUnit));
}
