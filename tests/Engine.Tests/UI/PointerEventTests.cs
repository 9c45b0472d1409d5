/*
 * Checks how raw pointer input becomes press, drag, click and hover events on UI elements. Input
 * is queued on host.Input.Pointers, directly or through the UIScene helpers, and a host step turns
 * what was queued into events. PointerRecorder components log the kind, pointer id and delta of
 * what reaches them, while Button and ScrollRect show the behaviour built on top. Pointers are
 * told apart by id, so several can be active at once.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerEventTests
{
    [Fact]
    public void TwoFingersDraggingInTheLeftAndRightHalvesGiveTwoIndependentDragStreams()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        // The two boxes split the 720 wide screen at x = 360, and both fingers stay within their
        // own half throughout.
        var joystick = UIScene.Box(root, "Joystick", 0, 0, 360, 1280).GameObject.AddComponent<PointerRecorder>();
        var camera = UIScene.Box(root, "CameraDrag", 360, 0, 360, 1280).GameObject.AddComponent<PointerRecorder>();

        host.Input.Pointers.Press(1, new Vector2(100, 300));
        host.Input.Pointers.Press(2, new Vector2(500, 600));
        // The presses get a frame of their own, so the first move is measured from the pressed
        // position.
        host.Step();
        for (var frame = 1; frame <= 5; frame++)
        {
            // The first move of 20 pixels, or 15 for the other finger, already passes the drag
            // threshold. Begin and the first drag therefore fall in the same frame, and five moves
            // give five drags.
            host.Input.Pointers.Move(1, new Vector2(100 + 20 * frame, 300));
            host.Input.Pointers.Move(2, new Vector2(500, 600 - 15 * frame));
            host.Step();
        }

        // The fingers lift in different frames, so ending one drag is tested while the other is
        // still held. Each lifts where it last was, which adds no further drag.
        host.Input.Pointers.Release(2, new Vector2(500, 525));
        host.Step();
        host.Input.Pointers.Release(1, new Vector2(200, 300));
        host.Step();

        Assert.All(joystick.Events, e => Assert.Equal(1, e.Pointer));
        Assert.All(camera.Events, e => Assert.Equal(2, e.Pointer));
        // After a drag, up comes before end, and no click follows.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "drag", "up", "end" }, joystick.Kinds);
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "drag", "up", "end" }, camera.Kinds);
        Assert.All(joystick.Events.Where(e => e.Kind == "drag"), e => Assert.Equal(new Vector2(20, 0), e.Delta));
        Assert.All(camera.Events.Where(e => e.Kind == "drag"), e => Assert.Equal(new Vector2(0, -15), e.Delta));
    }

    [Fact]
    public void SeveralMovesInOneFrameMakeOneDragWithThePixelDeltaOfTheWholeFrame()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var area = UIScene.Box(root, "Area", 0, 0, 720, 1280).GameObject.AddComponent<PointerRecorder>();

        UIScene.Press(host, 0, 100, 100);
        UIScene.MoveTo(host, 0, 130, 100);
        // Two moves before a single step merge: from (130, 100) to (150, 125) is one drag of (20,
        // 25).
        host.Input.Pointers.Move(0, new Vector2(140, 110));
        host.Input.Pointers.Move(0, new Vector2(150, 125));
        host.Step();
        // A frame without movement adds no drag event and sets the pointer's delta back to zero.
        host.Step();

        var drags = area.Events.Where(e => e.Kind == "drag").Select(e => e.Delta).ToArray();
        Assert.Equal(new[] { new Vector2(30, 0), new Vector2(20, 25) }, drags);
        Assert.Equal(new Vector2(0, 0), host.Input.Pointers.Delta(0));
    }

    /// <summary>
    /// The threshold itself already counts as a drag: 9 pixels is still a click, 10 is not.
    /// </summary>
    [Theory]
    [InlineData(9f, true, false)]
    [InlineData(10f, false, true)]
    public void APressBecomesADragPastTheThresholdAndThenIsNoClick(float distance, bool clicked, bool dragged)
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var area = UIScene.Box(root, "Area", 0, 0, 720, 1280).GameObject.AddComponent<PointerRecorder>();

        UIScene.Press(host, 1, 300, 300);
        UIScene.MoveTo(host, 1, 300 + distance, 300);
        // The release is still inside the area, so the distance moved is the only thing that can
        // cancel the click.
        UIScene.Release(host, 1, 300 + distance, 300);

        Assert.Equal(clicked, area.Kinds.Contains("click"));
        Assert.Equal(dragged, area.Kinds.Contains("begin") && area.Kinds.Contains("end"));
    }

    [Fact]
    public void AClickNeedsTheReleaseOnTheElementThatTookThePress()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var a = UIScene.Box(root, "A", 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var b = UIScene.Box(root, "B", 200, 0, 100, 100).GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        a.OnClick.AddListener(() => clicks.Add("A"));
        b.OnClick.AddListener(() => clicks.Add("B"));

        // The complete tap supplies the single expected click. The second press starts on A and
        // ends on B, and neither button may count it.
        UIScene.Tap(host, 1, 50, 50);
        UIScene.Press(host, 1, 50, 50);
        Assert.True(a.IsPressed);
        UIScene.Release(host, 1, 250, 50);

        Assert.Equal(new[] { "A" }, clicks);
        // A release elsewhere must still reset the button that took the press, or it would stay
        // pressed.
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void DraggingAListUnderAButtonTakesThePressAwayFromTheButton()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var viewport = UIScene.Box(root, "Bar", 0, 0, 300, 100);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // Content is 900 wide in a viewport of 300, so it can scroll by 600 and the 100 used here
        // stays well within range.
        var content = UIScene.Rect(viewport.RectTransform, "Content", 0, 0, 900, 100);
        scroll.Content = content;
        var slot = UIScene.Box(content, "Slot", 200, 0, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        slot.OnClick.AddListener(() => clicks++);

        UIScene.Press(host, 1, 250, 50);
        Assert.True(slot.IsPressed);
        // The slot took the press, but the drag belongs to the ScrollRect above it in the tree. As
        // soon as that drag begins, the slot loses its pressed state, before any release.
        UIScene.MoveTo(host, 1, 150, 50);
        Assert.False(slot.IsPressed);
        // The content has moved 100 to the left, so the slot now covers 100..200 and the release
        // at 150 is still on it. The missing click therefore comes from the drag and not from a
        // miss.
        UIScene.Release(host, 1, 150, 50);

        Assert.Equal(0, clicks);
        Assert.Equal(-100f, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void AHandlerDeeperInTheTreeIsFoundFromTheHitChild()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var button = UIBuilder.CreateButton("Play", root, "Play", Color.Green);
        var label = button.GetComponentInChildren<Label>()!;
        // Making the label a target puts it in front of its button in the hit test. The click then
        // has to travel from the label up to the Button that handles it.
        label.RaycastTarget = true;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Assert.Same(label.GameObject, UIScene.HitAt(360, 640));
        UIScene.Tap(host, 3, 360, 640);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOtherPointersStillWork()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var broken = UIScene.Box(root, "Broken", 0, 0, 100, 100).GameObject.AddComponent<Button>();
        broken.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var fine = UIScene.Box(root, "Fine", 200, 0, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        fine.OnClick.AddListener(() => clicks++);

        // Both taps are queued whole before one step, so a press and release within a single frame
        // must still make a click. The throwing button is released first, so the second tap shows
        // that handling went on.
        host.Input.Pointers.Press(1, new Vector2(50, 50));
        host.Input.Pointers.Press(2, new Vector2(250, 50));
        host.Input.Pointers.Release(1, new Vector2(50, 50));
        host.Input.Pointers.Release(2, new Vector2(250, 50));
        host.Step();

        Assert.Equal(1, clicks);
        // The exception ends up in the error log and does not leave host.Step.
        Assert.Contains(host.LogSink.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void EnterAndExitFollowTheMouseAndAPressedFingerOnly()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var button = UIScene.Box(root, "Button", 0, 0, 100, 100).GameObject.AddComponent<Button>();

        // The mouse hovers without being pressed.
        UIScene.MoveTo(host, PointerInput.MouseId, 50, 50);
        Assert.True(button.IsHovered);
        UIScene.MoveTo(host, PointerInput.MouseId, 500, 500);
        Assert.False(button.IsHovered);

        UIScene.Press(host, 4, 50, 50);
        Assert.True(button.IsHovered);
        // The finger lifts while still over the button. Hover ends all the same, because a finger
        // that is not down has no position to hover with.
        UIScene.Release(host, 4, 50, 50);
        Assert.False(button.IsHovered);
    }
}
