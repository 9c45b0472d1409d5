/*
 * Covers the interface helpers: page snapping in ZRSnapScrollView, and the pointer test and image
 * fitting of ZRUtils. The snapping tests build a horizontal scroll view of equal pages with the
 * ScrollView helper, step once, then drag or snap and compare the page with the normalized scroll
 * position. That position runs from 0 to 1 over pages - 1 gaps, so page p sits at p / (pages - 1).
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using static Campfire.Engine.Tests.UI.UIScene;

namespace Campfire.Game.Tests.Foundations.Utils;

[Collection("Game")]
public sealed class InterfaceUtilityTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, while 3.5 gives 4 and 1.5 gives 2. Other
    /// values go to the nearest page, so 1.4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(6, 2.5f, 2)]
    [InlineData(6, 3.5f, 4)]
    [InlineData(6, 1.4f, 1)]
    [InlineData(6, 5f, 5)]
    [InlineData(6, 0f, 0)]
    [InlineData(3, 1.5f, 2)]
    public void ADragSnapsToTheNearestPageWithHalvesToTheEvenOne(int pages, float endedAtPage, int page)
    {
        using var host = new HeadlessHost();
        var (snap, scroll) = ScrollView(pages);
        host.Step();
        // For six pages and 2.5 this is 2.5 / 5 = 0.5. The snap must turn it back into 0.5 * 5 =
        // 2.5 and round to page 2, which rests at 2 / 5 = 0.4.
        scroll.HorizontalNormalizedPosition = endedAtPage / (pages - 1);
        snap.OnEndDrag(null!);
        Assert.Equal(page, snap.CurrentPage);
        // CurrentPage is already right before any time passes; the scroll position follows, and
        // must do so with the clock held.
        host.Clock.Hold(this);
        host.Advance(0.35);
        Assert.Equal((float)page / (pages - 1), scroll.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, 3)]
    public void ASnapIsClampedToThePages(int asked, int page)
    {
        using var host = new HeadlessHost();
        var (snap, scroll) = ScrollView(4);
        host.Step();
        snap.SnapToPage(asked, instant: true);
        Assert.Equal(page, snap.CurrentPage);
        Assert.Equal(page / 3f, scroll.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// With one page pages - 1 is 0 and with none it is -1, so the usual division gives no usable
    /// position and the view has to stay at 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AViewWithOnePageOrNoneSnapsToTheStart(int pages)
    {
        using var host = new HeadlessHost();
        var (snap, scroll) = ScrollView(pages);
        host.Step();
        snap.OnEndDrag(null!);
        snap.SnapToPage(3, instant: false);
        host.Advance(0.35);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EnablingTheViewStartsAtTheFirstPage()
    {
        using var host = new HeadlessHost();
        var (snap, scroll) = ScrollView(5);
        host.Step();
        scroll.HorizontalNormalizedPosition = 1f;
        // Switching the object off and on enables the view again after it was scrolled to the end.
        snap.GameObject.SetActive(false);
        snap.GameObject.SetActive(true);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void ThePointerIsOverTheInterfaceOnlyAboveAnInterfaceObject()
    {
        using var host = new HeadlessHost();
        var root = UIBuilder.CreateCanvas().RectTransform;
        var area = Box(root, "CameraArea", 0, 0, 720, 1280);
        // On layer 0 the area is still hit by the raycast but does not count as interface, which
        // is why the hit list holds it while the pointer test says false.
        area.GameObject.Layer = 0;
        Box(root, "Settings", 620, 1180, 100, 100);

        Assert.False(ZRUtils.IsPointerOverUIElement());
        host.Input.Pointers.Move(PointerInput.MouseId, new Vector2(360, 640));
        host.Step();
        Assert.False(ZRUtils.IsPointerOverUIElement());
        var hits = new List<UIRaycastResult>();
        ZRUtils.GetEventSystemRaycastResults(hits);
        Assert.Equal("CameraArea", Assert.Single(hits).GameObject.Name);

        // Inside the Settings box, which spans 620 to 720 across and 1180 to 1280 up.
        host.Input.Pointers.Move(PointerInput.MouseId, new Vector2(650, 1200));
        host.Step();
        Assert.True(ZRUtils.IsPointerOverUIElement());
    }

    /// <summary>
    /// The sprite is fitted into the box by the tighter side, then multiplied by the scale: 200 x
    /// 100 in a 100 box becomes 100 x 50, and doubled 200 x 100. A small sprite is enlarged, so 64
    /// x 64 in 300 x 100 becomes 100 x 100.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 100, 2f, 200, 100)]
    [InlineData(100, 200, 100, 100, 1f, 50, 100)]
    [InlineData(64, 64, 300, 100, 1f, 100, 100)]
    public void ANativeImageFitsItsBoxKeepingItsAspect(int width, int height, float boxWidth, float boxHeight, float scale, float sizeX, float sizeY)
    {
        using var host = new HeadlessHost();
        var root = UIBuilder.CreateCanvas().RectTransform;
        var image = Box(root, "icon", 0, 0, 10, 10);
        image.Sprite = new Sprite("icon", width, height);
        ZRUtils.SetNativeImage(image, new Vector2(boxWidth, boxHeight), scale);
        Assert.Equal(new Vector2(sizeX, sizeY), image.RectTransform.SizeDelta);
    }

    private static (ZRSnapScrollView Snap, ScrollRect Scroll) ScrollView(int pages)
    {
        var root = UIBuilder.CreateCanvas().RectTransform;
        var viewport = Box(root, "Pages", 0, 0, 300, 200);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // At least one page wide, so a view without pages still has content as wide as its
        // viewport.
        var content = Rect(viewport.RectTransform, "Content", 0, 0, Math.Max(1, pages) * 300, 200);
        for (var i = 0; i < pages; i++) Box(content, "Page" + i, i * 300, 0, 300, 200).RaycastTarget = false;
        scroll.Content = content;
        // The object is inactive while the snap component is added, so scrollRect is assigned
        // before the component is first enabled.
        viewport.GameObject.SetActive(false);
        var snap = viewport.GameObject.AddComponent<ZRSnapScrollView>();
        snap.scrollRect = scroll;
        viewport.GameObject.SetActive(true);
        return (snap, scroll);
    }
}
