/*
 * Checks which graphic a screen point lands on, given draw order, canvas order, groups, masks and
 * scale. A test starts a HeadlessHost, builds boxes on a canvas through UIScene and asks
 * UIScene.HitAt for the topmost hit, where null means nothing was hit. Two of the tests also send
 * pointer input through the host, because event routing and IsPointerOverUI must agree with the
 * hit test. Coordinates are screen pixels with y pointing up, on a 720 by 1280 screen.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

/// <summary>
/// The tests reach the UI through the static UISystem.Current, so they share one xUnit collection
/// with the other engine tests: classes in the same collection do not run in parallel and cannot
/// disturb each other's state.
/// </summary>
[Collection("Engine")]
public sealed class HitTestTests
{
    [Fact]
    public void TheTopmostRaycastTargetWinsAndSiblingOrderDecidesWhichIsOnTop()
    {
        // The host comes before any UI object and is disposed last, when the test method ends.
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var back = UIScene.Box(root, "Back", 0, 0, 400, 400);
        var front = UIScene.Box(root, "Front", 100, 100, 200, 200);

        // (150, 150) lies in both boxes, (50, 50) only in Back, and (500, 500) beyond the 400
        // pixel edge of Back.
        Assert.Same(front.GameObject, UIScene.HitAt(150, 150));
        Assert.Same(back.GameObject, UIScene.HitAt(50, 50));
        Assert.Null(UIScene.HitAt(500, 500));

        // Moving Front to the first place puts it beneath Back. The point still lies in both
        // boxes, so only sibling order can change the answer.
        front.RectTransform.SetAsFirstSibling();
        Assert.Same(back.GameObject, UIScene.HitAt(150, 150));
    }

    [Fact]
    public void AChildIsHitBeforeItsParentAndAHigherCanvasBeforeALaterLowerOne()
    {
        using var host = new HeadlessHost();
        // The canvas with the higher sorting order is created first on purpose: if creation order
        // decided, the full-screen Hud made later would cover the popup and take the first two
        // hits.
        var high = UIScene.Canvas(sortingOrder: 5).RectTransform;
        var popup = UIScene.Box(high, "Popup", 0, 0, 300, 300);
        // Close covers 250..300 on both axes, inside its parent Popup, so (260, 260) lies in
        // parent, child and Hud at once.
        var close = UIScene.Box(popup.RectTransform, "Close", 250, 250, 50, 50);
        var low = UIScene.Canvas(sortingOrder: 0).RectTransform;
        var hud = UIScene.Box(low, "Hud", 0, 0, 720, 1280);

        Assert.Same(close.GameObject, UIScene.HitAt(260, 260));
        Assert.Same(popup.GameObject, UIScene.HitAt(100, 100));
        // (400, 400) is outside the popup's 0..300, so the hit falls through to the lower canvas.
        Assert.Same(hud.GameObject, UIScene.HitAt(400, 400));

        // The frame lists its items from back to front, the reverse of hit priority: the lower
        // canvas first, then a parent before its child.
        var frame = UISystem.Current.Rebuild();
        Assert.Equal(new[] { "Hud", "Popup", "Close" }, frame.Items.Select(i => i.Graphic.GameObject.Name));
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockRaycastsLetsThePointerThroughToWhatLiesBelow()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var world = UIScene.Box(root, "TouchArea", 0, 0, 720, 1280);
        var worldRecorder = world.GameObject.AddComponent<PointerRecorder>();
        var panel = UIScene.Rect(root, "Notice", 100, 100, 300, 300);
        // The group sits on the parent of the graphic, so the test also shows that its setting
        // reaches descendants.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var notice = UIScene.Box(panel, "Background", 0, 0, 300, 300);
        var noticeRecorder = notice.GameObject.AddComponent<PointerRecorder>();

        Assert.Same(notice.GameObject, UIScene.HitAt(200, 200));

        // Only the group changes; Background keeps its own settings and still lies above TouchArea
        // at (200, 200).
        group.BlocksRaycasts = false;
        Assert.Same(world.GameObject, UIScene.HitAt(200, 200));
        UIScene.Tap(host, 1, 200, 200);
        // The events must follow the hit test: the whole tap goes to the world recorder and no
        // part of it to the notice.
        Assert.Empty(noticeRecorder.Events);
        Assert.Equal(new[] { "down", "up", "click" }, worldRecorder.Kinds);

        // A group lower down that ignores its parents blocks again.
        var inner = notice.GameObject.AddComponent<CanvasGroup>();
        // The outer group still lets pointers through. Ignoring parent groups cuts that
        // inheritance, so the inner group's own setting decides and Background is hit again.
        inner.IgnoreParentGroups = true;
        Assert.Same(notice.GameObject, UIScene.HitAt(200, 200));
    }

    [Fact]
    public void GraphicsThatAreNotRaycastTargetsHiddenOrDisabledAreNotHit()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var back = UIScene.Box(root, "Back", 0, 0, 400, 400);
        // The label lies between Back and Cover and keeps the RaycastTarget value it was created
        // with. Once Cover stops counting, the hit goes to Back, which shows that a label made
        // this way does not take hits by itself.
        var label = UIBuilder.CreateLabel("Caption", root, "Hello");
        // Pivot and anchors at zero make the label cover 0..400 like the boxes. Without that it
        // could miss (10, 10), and the test would say nothing about labels.
        label.RectTransform.Pivot = Vector2.Zero;
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = Vector2.Zero;
        label.RectTransform.SizeDelta = new Vector2(400, 400);
        var cover = UIScene.Box(root, "Cover", 0, 0, 400, 400);

        Assert.Same(cover.GameObject, UIScene.HitAt(10, 10));
        cover.RaycastTarget = false;
        Assert.Same(back.GameObject, UIScene.HitAt(10, 10));
        // RaycastTarget is restored first, so that the disabled component is the only reason for
        // Cover to be passed over.
        cover.RaycastTarget = true;
        cover.Enabled = false;
        Assert.Same(back.GameObject, UIScene.HitAt(10, 10));
        // With Back inactive, Cover disabled and the label no target, nothing is left to hit.
        back.GameObject.SetActive(false);
        Assert.Null(UIScene.HitAt(10, 10));
    }

    [Fact]
    public void OverTheUIIsTrueOnInterfaceAndFalseOverTheWorldEvenUnderAFullScreenTouchArea()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var events = UISystem.Current.EventSystem;
        var button = UIScene.Box(root, "Settings", 620, 1180, 100, 100);

        host.Input.Pointers.Move(PointerInput.MouseId, new Vector2(360, 640));
        // The move is only queued by the pointer input; the step makes it count before the
        // question is asked.
        host.Step();
        Assert.False(events.IsPointerOverUI());

        host.Input.Pointers.Move(PointerInput.MouseId, new Vector2(650, 1200));
        host.Step();
        Assert.True(events.IsPointerOverUI());
        Assert.Same(button.GameObject, UIScene.HitAt(650, 1200));

        // The camera drag area takes the pointer's events but is not interface: it lives on the default layer.
        var dragArea = UIScene.Box(root, "CameraArea", 0, 0, 720, 1280);
        // Layer 0 separates the two questions: HitAt still returns the drag area at (360, 640),
        // while IsPointerOverUI reports false there.
        dragArea.GameObject.Layer = 0;
        // The area was added last and would cover the button; as first sibling it lies beneath, so
        // (650, 1200) still counts as interface.
        dragArea.RectTransform.SetAsFirstSibling();
        Assert.False(events.IsPointerOverUI(new Vector2(360, 640)));
        Assert.Same(dragArea.GameObject, UIScene.HitAt(360, 640));
        Assert.True(events.IsPointerOverUI(new Vector2(650, 1200)));
        // Pointer 7 was neither moved nor pressed, and an unknown id gives false instead of an
        // exception.
        Assert.False(events.IsPointerOverUI(pointerId: 7));
    }

    [Fact]
    public void AMaskClipsTheHitsOfWhatItHolds()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var viewport = UIScene.Rect(root, "Viewport", 100, 100, 200, 100);
        viewport.GameObject.AddComponent<RectMask>();
        // Item spans 100..700 across but the viewport only 100..300. So x = 250 is a hit, while x
        // = 350 is inside the item and yet clipped away.
        var item = UIScene.Box(viewport, "Item", 0, 0, 600, 100);

        Assert.Same(item.GameObject, UIScene.HitAt(250, 150));
        Assert.Null(UIScene.HitAt(350, 150));
    }

    [Fact]
    public void ScaleOnTheWayDownMovesAndSizesTheHitArea()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var holder = UIScene.Rect(root, "Holder", 100, 100, 100, 100);
        holder.LocalScale = new Vector2(2f, 2f);
        var item = UIScene.Box(holder, "Item", 50, 50, 50, 50);

        // Scaled about the holder's pivot (its lower-left corner): the item covers 200..300 on both axes.
        Assert.Equal(new UIRect(200, 200, 100, 100), item.RectTransform.GetScreenRect());
        Assert.Same(item.GameObject, UIScene.HitAt(290, 290));
        // Without the holder's scale the item would cover 150..200, so a hit at 190 would mean
        // that the scale was ignored.
        Assert.Null(UIScene.HitAt(190, 190));
    }
}
