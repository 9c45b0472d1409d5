/*
 * Checks how anchors, pivot, anchored position, size and scale combine into a screen rectangle,
 * and the way back from a screen point to an anchored position. Local values are in canvas units
 * and GetScreenRect is in pixels, so a screen size other than 720 by 1280 brings in a scale
 * factor. Tests that need one set ScreenSize before they create the canvas.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class RectTransformTests
{
    [Fact]
    public void AnchorsPivotAndAnchoredPositionPlaceTheBoxOnAScaledScreen()
    {
        using var host = new HeadlessHost();
        UISystem.Current.ScreenSize = new Vector2(1080, 1920);
        // Matching the height gives a scale of 1920 / 1280 = 1.5, so the canvas measures 720 by
        // 1280 units.
        var canvas = UIBuilder.CreateCanvas("Hud", matchWidthOrHeight: 1f);
        var root = canvas.RectTransform;

        var corner = UIBuilder.CreateRect("Settings", root);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-20, -20);
        corner.SizeDelta = new Vector2(100, 100);
        // The pivot sits 20 units, or 30 pixels, in from the upper right corner, at (1050, 1890).
        // Taking off the scaled size of 150 gives (900, 1740).
        Assert.Equal(new UIRect(900, 1740, 150, 150), corner.GetScreenRect());

        var panel = UIBuilder.CreateRect("Panel", root);
        panel.Stretch(left: 10, right: 30, bottom: 40, top: 0);
        // The margins are taken off in units: 720 - 10 - 30 = 680 and 1280 - 40 = 1240. The screen
        // box is that times 1.5.
        Assert.Equal(new Vector2(680, 1240), panel.Size);
        Assert.Equal(new UIRect(15, 60, 1020, 1860), panel.GetScreenRect());
    }

    [Fact]
    public void ReparentingKeepsTheScreenBoxOrTheLocalValuesAsAsked()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var slot = UIScene.Rect(root, "Slot", 300, 400, 100, 100);
        // The new parent's scale of 2 means that Border cannot keep its screen box unless its
        // local values change.
        slot.LocalScale = new Vector2(2, 2);
        var border = UIScene.Rect(root, "Border", 10, 10, 50, 50);
        var before = border.GetScreenRect();

        border.SetParent(slot);
        Assert.Equal(before, border.GetScreenRect());
        Assert.Same(slot, border.Parent);

        border.SetParent(slot, worldPositionStays: false);
        border.AnchoredPosition = Vector2.Zero;
        // The first reparenting left Border at scale 0.5 to stay 50 pixels wide. Back at 1 it
        // takes on the slot's scale and measures 100.
        border.LocalScale = Vector2.One;
        Assert.Equal(new UIRect(300, 400, 100, 100), border.GetScreenRect());
    }

    [Fact]
    public void AScreenPointBecomesTheAnchoredPositionThatPutsThePivotThere()
    {
        using var host = new HeadlessHost();
        UISystem.Current.ScreenSize = new Vector2(1440, 2560);
        var root = UIScene.Canvas().RectTransform;
        var area = UIScene.Rect(root, "JoystickArea", 0, 0, 360, 640);
        var ring = UIBuilder.CreateRect("Ring", area);

        // The scale is 2, so the point is (100, 150) in units. The ring is anchored to the centre
        // of its area at (180, 320), which leaves (-80, -170).
        ring.AnchoredPosition = ring.ScreenToAnchoredPosition(new Vector2(200, 300));
        Assert.Equal(new Vector2(200, 300), ring.GetScreenRect().Center);
        Assert.Equal(new Vector2(-80, -170), ring.AnchoredPosition);
    }
}
