/*
 * Checks that the interface test canvas survives a scene load and lies over other canvases without
 * taking their pointer input. The test builds the canvas in the showcase scene, loads that scene
 * again and puts a stretched form on a second canvas. It then reads the rebuilt draw list and
 * raycasts at chosen points.
 */
using Campfire.Desktop.Ui;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.DevTools;
using Campfire.Game.Scenes;

namespace Campfire.Desktop.Tests.Ui;

[Collection(DesktopCollection.Name)]
public sealed class UiTestCanvasTests
{
    [Fact]
    public void TheTestCanvasOutlivesTheSceneItWasBuiltInAndLiesOverEveryScreen()
    {
        using var host = new HeadlessHost();
        ShowcaseScene.Register(host.App);
        host.App.Scenes.LoadScene(ShowcaseScene.BuildIndex);
        host.Step();
        var labels = UiTestCanvas.Build(host.App);

        host.LoadScene(ShowcaseScene.BuildIndex);
        host.Step();
        var screens = UIBuilder.CreateCanvas("Screens", BootScreens.ConsentSortingOrder);
        UIBuilder.CreateImage("Form", screens.RectTransform, Color.White).RectTransform.Stretch();

        Assert.All(labels, label => Assert.False(label.IsDestroyed));
        // Items come in draw order, so the last one must belong to the test canvas for it to lie
        // over the form.
        var items = UISystem.Current.Rebuild().Items;
        Assert.Equal("UiTest", items[^1].Canvas.GameObject.Name);
        Assert.Contains(items, item => item.Graphic == labels[0]);

        // Only its button takes the pointer: elsewhere the screens under it keep theirs.
        foreach (var point in new[] { new System.Numerics.Vector2(360, 640), new System.Numerics.Vector2(100, 240), new System.Numerics.Vector2(600, 240) })
        {
            Assert.Equal("Form", UISystem.Current.EventSystem.Raycast(point)?.Name);
        }

        Assert.Equal("Play", UISystem.Current.EventSystem.Raycast(new System.Numerics.Vector2(360, 128))?.Name);
    }
}
