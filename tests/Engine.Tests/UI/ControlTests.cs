/*
 * Drives buttons, toggles, sliders and scroll views with simulated pointers and checks their
 * values, events and rectangles. Each test creates a HeadlessHost, then a canvas through UIScene,
 * and places controls at fixed positions so that the result of a tap or drag can be worked out by
 * hand. Listeners gather what was raised in counters or lists, which shows extra events as well as
 * missing ones. UISystem.Current is static, and the Engine collection keeps xUnit from running
 * these tests in parallel with one another.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class ControlTests
{
    [Fact]
    public void AButtonClicksOnlyWhileItAndEveryGroupAboveItAreInteractable()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var popup = UIScene.Rect(root, "Popup", 0, 0, 400, 400);
        var main = popup.GameObject.AddComponent<CanvasGroup>();
        var button = UIScene.Box(popup, "Ok", 100, 100, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The three taps hit the same spot, the centre of the button, and only the first finds
        // both the button and its group interactable.
        UIScene.Tap(host, 1, 150, 150);
        button.Interactable = false;
        UIScene.Tap(host, 1, 150, 150);
        button.Interactable = true;
        main.Interactable = false;
        UIScene.Tap(host, 1, 150, 150);

        Assert.Equal(1, clicks);
        // A closing popup still catches the pointer: nothing below it is clicked either.
        Assert.Same(button.GameObject, UIScene.HitAt(150, 150));
        UISystem.Current.Rebuild();
        // The button's own flag is true again by now, so the disabled tint comes from the group
        // alone.
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.StateTint);

        main.Interactable = true;
        UIScene.Tap(host, 1, 150, 150);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ClonedButtonsStartWithoutTheOriginalsListeners()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var template = UIScene.Box(root, "Slot", 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        template.OnClick.AddListener(() => clicks.Add("template"));

        var copy = GameObject.Instantiate(template, root.Transform);
        copy.RectTransform.AnchoredPosition = new Vector2(200, 0);
        copy.OnClick.AddListener(() => clicks.Add("copy"));
        // Had the copy kept the template's listener, this tap would log "template" as well.
        UIScene.Tap(host, 1, 250, 50);
        UIScene.Tap(host, 1, 50, 50);

        Assert.Equal(new[] { "copy", "template" }, clicks);
    }

    [Fact]
    public void AToggleFlipsOnClickShowsItsCheckmarkAndReportsTheChange()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var background = UIScene.Box(root, "Music", 0, 0, 100, 100);
        var toggle = background.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = UIScene.Box(background.RectTransform, "Tick", 10, 10, 80, 80);
        // The tick covers the tapped point, so it is taken out of raycasts to let the tap reach
        // the toggle's background.
        toggle.Checkmark.RaycastTarget = false;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        UIScene.Tap(host, 1, 50, 50);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        UIScene.Tap(host, 1, 50, 50);
        // This updates the checkmark but raises no event, so the list keeps only the changes of
        // the two taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, changes);
        Assert.True(toggle.Checkmark.Enabled);
    }

    [Fact]
    public void ASliderFollowsThePointerAndClampsItsValueWhenTheRangeChanges()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var track = UIScene.Box(root, "Sensitivity", 100, 100, 400, 40);
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = UIBuilder.CreateImage("Fill", track.RectTransform, Color.Green).RectTransform;
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track spans 100 to 500, so 200 is 100 / 400 = 0.25. A move of 3 already has to show
        // as 0.2575, with no drag threshold swallowing it, and 900 clamps to 1.
        UIScene.Press(host, 1, 200, 120);
        Assert.Equal(0.25f, slider.Value, 4);
        UIScene.MoveTo(host, 1, 203, 120);
        Assert.Equal(0.2575f, slider.Value, 4);
        UIScene.MoveTo(host, 1, 900, 120);
        UIScene.Release(host, 1, 900, 120);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new UIRect(100, 100, 400, 40), fill.GetScreenRect());

        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(new UIRect(100, 100, 200, 40), fill.GetScreenRect());
        values.Clear();
        // 0.5 still fits the range after the new minimum, so nothing is raised. The new maximum
        // pushes the value down to 0.1 and raises one event.
        slider.MinValue = 1e-9f;
        slider.MaxValue = 0.1f;
        Assert.Equal(0.1f, slider.Value);
        Assert.Equal(new[] { 0.1f }, values);
    }

    [Fact]
    public void AScrollViewKeepsItsContentInsideReportsItsPositionAndRaisesEndDrag()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var viewport = UIScene.Box(root, "Bar", 0, 0, 300, 100);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UIScene.Rect(viewport.RectTransform, "Content", 0, 0, 100, 100);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ResizeToContent = true;
        // Nine slots of 100 in a viewport 300 wide leave 600 to scroll. The slots take no
        // raycasts, so the press lands on the viewport, which holds the ScrollRect.
        for (var i = 0; i < 9; i++) UIScene.Box(content, "Slot" + i, 0, 0, 100, 100).RaycastTarget = false;
        scroll.Content = content;
        var ends = new List<float>();
        scroll.OnEndDragged.AddListener(_ => ends.Add(scroll.HorizontalNormalizedPosition));

        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        UIScene.Press(host, 1, 250, 50);
        // Dragging 150 to the left out of 600 gives 0.25.
        UIScene.MoveTo(host, 1, 100, 50);
        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 4);
        // The drag goes far beyond the range, so the content stops at -600, its right edge on that
        // of the viewport.
        UIScene.MoveTo(host, 1, -2000, 50);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(-600f, content.AnchoredPosition.X, 3);
        UIScene.Release(host, 1, -2000, 50);

        Assert.Equal(new[] { 1f }, ends);
        // Setting the position moves the content without a drag: 0.5 of 600 is an offset of -300.
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-300f, content.AnchoredPosition.X, 3);
        scroll.HorizontalNormalizedPosition = 0f;
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
    }
}
