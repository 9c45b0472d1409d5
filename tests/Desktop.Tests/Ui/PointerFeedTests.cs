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
        var canvas = UIBuilder.CreateCanvas();
        var button = UIBuilder.CreateButton("Ok", canvas.RectTransform, "OK", Color.Green);
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0f, 1f);
        button.RectTransform.Pivot = new Vector2(0f, 1f);
        button.RectTransform.AnchoredPosition = Vector2.Zero;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var feed = new PointerFeed();
        var pointers = host.Input.Pointers;

        feed.Feed(pointers, new PointerSample(new Vector2(30, 20), Pressed: false), 1280);
        host.Step();
        Assert.Equal(new Vector2(30, 1260), pointers.Get(PointerInput.MouseId)!.Position);

        feed.Feed(pointers, new PointerSample(new Vector2(30, 20), Pressed: true), 1280);
        host.Step();
        feed.Feed(pointers, new PointerSample(new Vector2(32, 22), Pressed: false), 1280);
        host.Step();
        Assert.Equal(1, clicks);

        feed.Feed(pointers, new PointerSample(new Vector2(30, 20), Pressed: true), 1280);
        host.Step();
        feed.ReleaseAll(pointers);
        host.Step();
        Assert.False(pointers.IsPressed(PointerInput.MouseId));
        Assert.Equal(2, clicks);
    }
}
