/*
 * Feeds hand-made mouse samples through a PointerFeed into a headless engine, then reads the
 * pointer's state and a button's click count. A sample carries the cursor position, whether the
 * button is down and, optionally, the button changes heard since the last one. Each Feed is
 * followed by a host.Step() before the outcome is read. Samples measure y from the window's top
 * and the engine from its bottom, so the height passed in, 1280, is what flips them.
 */
using System.Numerics;
using Campfire.Desktop.Controls;
using Campfire.Desktop.Ui;
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Desktop.Tests.Ui;

[Collection(DesktopCollection.Name)]
public sealed class PointerFeedTests
{
    [Fact]
    public void TheMouseIsTheFirstFingerWithTheWindowsTopLeftOriginFlipped()
    {
        using var host = new HeadlessHost();
        var clicks = CornerButton();
        var feed = new PointerFeed();
        var pointers = host.Input.Pointers;

        feed.Feed(pointers, new PointerSample(new Vector2(30, 20), Pressed: false), 1280);
        host.Step();
        // 1280 - 20 = 1260, while x is kept.
        Assert.Equal(new Vector2(30, 1260), pointers.Get(PointerInput.MouseId)!.Position);

        feed.Feed(pointers, new PointerSample(new Vector2(30, 20), Pressed: true), 1280);
        host.Step();
        // The release lands two pixels away from the press, and it must still count as a click.
        feed.Feed(pointers, new PointerSample(new Vector2(32, 22), Pressed: false), 1280);
        host.Step();
        Assert.Equal(1, clicks());

        feed.Feed(pointers, new PointerSample(new Vector2(30, 20), Pressed: true), 1280);
        host.Step();
        // No sample reports this release: ReleaseAll ends the held press itself, and over the
        // button that counts as the second click.
        feed.ReleaseAll(pointers);
        host.Step();
        Assert.False(pointers.IsPressed(PointerInput.MouseId));
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void AClickWhosePressAndReleaseCameWithinOneFrameStillClicksAtItsPlace()
    {
        using var host = new HeadlessHost();
        var clicks = CornerButton();
        var feed = new PointerFeed();
        var pointers = host.Input.Pointers;
        feed.Feed(pointers, new PointerSample(new Vector2(500, 900), Pressed: false), 1280);
        host.Step();

        // The sample itself says the button is up at (500, 900), away from the corner button, so
        // only these two changes tell of the click and where it happened.
        var click = new[] { new MouseButtonChange(new Vector2(30, 20), true), new MouseButtonChange(new Vector2(30, 20), false) };
        feed.Feed(pointers, new PointerSample(new Vector2(500, 900), Pressed: false, click), 1280);
        host.Step();

        Assert.Equal(1, clicks());
        Assert.False(pointers.IsPressed(PointerInput.MouseId));
        // Once the click is played out, the pointer rests at the sample's own position, 1280 - 900
        // = 380, and not where the click was.
        Assert.Equal(new Vector2(500, 380), pointers.Get(PointerInput.MouseId)!.Position);
    }

    [Fact]
    public void AQueuedPressThatIsStillHeldDragsAndTheHeldStateSettlesWhatTheQueueMissed()
    {
        using var host = new HeadlessHost();
        var feed = new PointerFeed();
        var pointers = host.Input.Pointers;

        // The press was heard at x = 90 but the cursor is at x = 100 by now: the press is reported
        // in this frame, and the position is the sample's.
        feed.Feed(pointers, new PointerSample(new Vector2(100, 100), Pressed: true, new[] { new MouseButtonChange(new Vector2(90, 100), true) }), 1280);
        host.Step();
        Assert.True(pointers.Get(PointerInput.MouseId)!.PressedThisFrame);
        Assert.Equal(new Vector2(100, 1180), pointers.Get(PointerInput.MouseId)!.Position);

        feed.Feed(pointers, new PointerSample(new Vector2(140, 100), Pressed: true, Array.Empty<MouseButtonChange>()), 1280);
        host.Step();
        // The drag is measured from the previous frame's position: 140 - 100 = 40.
        Assert.Equal(new Vector2(40, 0), pointers.Delta(PointerInput.MouseId));
        Assert.True(pointers.IsPressed(PointerInput.MouseId));

        // No change was heard, yet the button is up: the release is reported all the same.
        feed.Feed(pointers, new PointerSample(new Vector2(140, 100), Pressed: false, Array.Empty<MouseButtonChange>()), 1280);
        host.Step();
        Assert.True(pointers.Get(PointerInput.MouseId)!.ReleasedThisFrame);
    }

    /// <summary>A button in the canvas's top-left corner; answers how often it was clicked.</summary>
    private static Func<int> CornerButton()
    {
        var canvas = UIBuilder.CreateCanvas();
        var button = UIBuilder.CreateButton("Ok", canvas.RectTransform, "OK", Color.Green);
        // Anchors and pivot at (0, 1) pin the button's top-left corner to the canvas's, so window
        // point (30, 20) falls on the button.
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0f, 1f);
        button.RectTransform.Pivot = new Vector2(0f, 1f);
        button.RectTransform.AnchoredPosition = Vector2.Zero;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The returned function reads the captured counter, so each call gives the count at that
        // moment.
        return () => clicks;
    }
}
