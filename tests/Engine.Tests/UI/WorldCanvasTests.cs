/*
 * Checks how canvases placed in the world are projected, layered, hit and kept on screen, and that
 * a camera's projection can be turned back into a ray. Each test opens a headless host before it
 * creates objects, sets up the scene and reads the outcome from screen rectangles, from hit tests
 * or from the item list that a UI rebuild returns. Expected pixels rest on a 720 x 1280 screen
 * with its centre at (360, 640).
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class WorldCanvasTests
{
    private static Camera MainCamera()
    {
        // No test hands this camera to a canvas, so the tag is what marks it as the main one.
        var gameObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = gameObject.AddComponent<Camera>();
        // At 90 degrees the half-height of the view equals the depth, so at depth 10 the 640 px
        // half-height spans 10 units, or 64 px per unit. The expected pixels below depend on this.
        camera.FieldOfView = 90f;
        return camera;
    }

    [Fact]
    public void AWorldCanvasSitsWhereItsObjectIsSeenAndMovesWithIt()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var enemy = new GameObject("Wolf");
        enemy.Transform.Position = new Vector3(0, 0, 10);
        var bar = UIBuilder.CreateWorldCanvas("HealthBar", enemy.Transform, new Vector2(100, 20));
        var fill = UIBuilder.CreateImage("Fill", bar.RectTransform, Color.Red);
        fill.RectTransform.Stretch();

        // 720 x 1280 at the reference size: one canvas unit is one pixel; the bar is centred on its object.
        Assert.Equal(new UIRect(310, 630, 100, 20), fill.RectTransform.GetScreenRect());

        // With a 90 degree view, x = 5 at depth 10 is half the half-height (640 px) to the right.
        enemy.Transform.Position = new Vector3(5, 0, 10);
        Assert.Equal(new Vector2(360 + 320, 640), fill.RectTransform.GetScreenRect().Center);
        Assert.Same(fill.GameObject, UIScene.HitAt(680, 640));
        // Depth is measured along the view direction: the object is now about 11.18 units away in
        // a straight line, yet the depth stays 10.
        Assert.Equal(10f, bar.Depth, 3);
    }

    [Fact]
    public void AWorldCanvasBehindTheCameraIsNeitherDrawnNorHitAndLiesUnderScreenCanvases()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        var chest = new GameObject("Chest");
        chest.Transform.Position = new Vector3(0, 0, 10);
        var prompt = UIBuilder.CreateWorldCanvas("Prompt", chest.Transform, new Vector2(200, 200));
        // A high order on the world canvas shows that sorting order does not lift it over a screen
        // canvas.
        prompt.SortingOrder = 100;
        var button = UIBuilder.CreateImage("Open", prompt.RectTransform, Color.White);
        button.RectTransform.Stretch();
        var hud = UIScene.Canvas().RectTransform;
        var overlay = UIScene.Box(hud, "Overlay", 300, 600, 120, 80);

        // The prompt covers 260 to 460 across and 540 to 740 up, the overlay only 300 to 420 and
        // 600 to 680. The first point lies in both and goes to the overlay, the second only in the
        // prompt.
        Assert.Same(overlay.GameObject, UIScene.HitAt(360, 640));
        Assert.Same(button.GameObject, UIScene.HitAt(360, 560));

        // The half turn leaves the chest straight behind the camera at depth -10. Dividing by that
        // depth would still give the screen centre, so the canvas has to be dropped by the sign of
        // its depth.
        camera.Transform.EulerAngles = new Vector3(0, 180, 0);
        Assert.Null(UIScene.HitAt(360, 560));
        Assert.DoesNotContain(UISystem.Current.Rebuild().Items, i => i.Graphic == button);
    }

    [Fact]
    public void AReferenceDistanceShrinksTheCanvasWithDistance()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var tree = new GameObject("Tree");
        tree.Transform.Position = new Vector3(0, 0, 20);
        var label = UIBuilder.CreateWorldCanvas("Label", tree.Transform, new Vector2(100, 100));
        label.ReferenceDistance = 10f;

        // The scale is reference distance over distance, 10 / 20 = 0.5, so 100 units become 50 px.
        Assert.Equal(new Vector2(50, 50), label.RectTransform.GetScreenRect().Size);
    }

    [Fact]
    public void ACanvasThatFollowsTheWorldLiesUnderEveryOtherScreenCanvasWhateverItsOrder()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var campfire = new GameObject("Campfire");
        campfire.Transform.Position = new Vector3(0, 0, 10);
        var gauge = UIBuilder.CreateWorldCanvas("Gauge", campfire.Transform, new Vector2(200, 100));
        UIBuilder.CreateImage("GaugeBack", gauge.RectTransform, Color.Gray).RectTransform.Stretch();
        var markers = UIScene.Canvas(sortingOrder: 50);
        markers.FollowsWorld = true;
        var marker = UIScene.Box(markers.RectTransform, "Marker", 300, 600, 120, 80);
        var screens = UIScene.Canvas(sortingOrder: 0).RectTransform;
        var popup = UIScene.Box(screens, "Popup", 200, 500, 320, 280);

        var drawn = UISystem.Current.Rebuild().Items.Select(i => i.Graphic.GameObject.Name).ToArray();
        // Items come back to front: the world canvas, then the canvas that follows the world
        // despite its order of 50, then the ordinary screen canvas of order 0. All three boxes
        // contain (360, 640), so the hit tests check the same order from the front.
        Assert.Equal(new[] { "GaugeBack", "Marker", "Popup" }, drawn);
        Assert.Same(popup.GameObject, UIScene.HitAt(360, 640));

        popup.GameObject.SetActive(false);
        Assert.Same(marker.GameObject, UIScene.HitAt(360, 640));
    }

    /// <summary>
    /// At x = 4.8 the box ends at 717.2 and stays where it is. At x = 5.3 it would span 649.2 to
    /// 749.2, so its left edge is pushed back to 720 - 100 = 620; at x = -5.3 it would start at
    /// -29.2 and is pushed to 0. At x = 6 the centre falls at 744, outside the screen, and NaN
    /// marks that no item is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 310f, 630f)]
    [InlineData(4.8f, 617.2f, 630f)]
    [InlineData(5.3f, 620f, 630f)]
    [InlineData(-5.3f, 0f, 630f)]
    [InlineData(6f, float.NaN, float.NaN)]
    [InlineData(-6f, float.NaN, float.NaN)]
    public void AWorldCanvasKeptOnScreenIsPushedInsideTheEdgeAndHiddenOnceItsPointLeaves(float x, float left, float bottom)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var campfire = new GameObject("Campfire");
        // With a 90 degree view at depth 10 one metre across is 64 px: x = 5.3 puts the centre 19 px inside the
        // right edge, so half the box would hang out; x = 6 puts the point itself off the screen.
        campfire.Transform.Position = new Vector3(x, 0, 10);
        var gauge = UIBuilder.CreateWorldCanvas("Gauge", campfire.Transform, new Vector2(100, 20));
        gauge.KeepOnScreen = true;
        var back = UIBuilder.CreateImage("Back", gauge.RectTransform, Color.Gray);
        back.RectTransform.Stretch();

        var item = UISystem.Current.Rebuild().Items.Where(i => i.Graphic == back).ToArray();
        // NaN compares unequal even to itself, so the marker needs IsNaN.
        if (float.IsNaN(left))
        {
            Assert.Empty(item);
            return;
        }

        var rect = Assert.Single(item).Rect;
        Assert.Equal(left, rect.X, 2);
        Assert.Equal(bottom, rect.Y, 2);
        // The full size must survive the push: the box is moved, not cropped.
        Assert.Equal(new Vector2(100, 20), rect.Size);
    }

    [Fact]
    public void ATouchAreaOfTheWorldDrawnOverAPromptLeavesThePromptToThePointer()
    {
        using var host = new HeadlessHost();
        var prompts = UIScene.Canvas(sortingOrder: 0);
        prompts.FollowsWorld = true;
        var prompt = UIScene.Box(prompts.RectTransform, "Prompt", 300, 600, 96, 96);
        var hud = UIScene.Canvas(sortingOrder: 10).RectTransform;
        var area = UIScene.Box(hud, "CameraArea", 0, 0, 720, 1280);
        // This layer sets the full-screen area apart from the other boxes: it gives way to the
        // prompt beneath it although its canvas sorts higher.
        area.GameObject.Layer = Campfire.Engine.Physics.PhysicsLayers.Default;
        var button = UIScene.Box(hud, "Settings", 600, 1100, 100, 80);

        Assert.Same(prompt.GameObject, UIScene.HitAt(340, 640));
        Assert.Same(button.GameObject, UIScene.HitAt(650, 1140));
        // The area still receives hits where nothing else lies, but the last check shows that such
        // a hit does not count as the pointer being over the UI.
        Assert.Same(area.GameObject, UIScene.HitAt(100, 100));
        Assert.True(UISystem.Current.EventSystem.IsPointerOverUI(new Vector2(340, 640)));
        Assert.False(UISystem.Current.EventSystem.IsPointerOverUI(new Vector2(100, 100)));
    }

    [Fact]
    public void ScreenPointToRayInvertsTheProjection()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        // An offset and a turn on two axes make the round trip fail if the inversion leaves out
        // the camera's position or rotation.
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.Transform.EulerAngles = new Vector3(20, 30, 0);
        var screen = new Vector2(720, 1280);
        var target = new Vector3(4, 1, 12);

        Assert.True(camera.TryWorldToScreenPoint(target, screen, out var point, out var depth));
        var (origin, direction) = camera.ScreenPointToRay(point, screen);
        // The dot product gives the distance along the ray to the point nearest the target,
        // provided the direction has unit length; that point must then coincide with the target.
        var along = Vector3.Dot(target - origin, direction);
        Assert.True(Vector3.Distance(origin + direction * along, target) < 1e-3f);
        Assert.True(depth > 0f);
    }
}
