/*
 * Assembles the help popup as an object tree and returns its Kelvo_UITutorial with the scroll
 * rect, both arrows and the close button already assigned. Build makes the panel and a masked
 * window, calls Page once per data entry to fill a horizontal row inside that window, then calls
 * Arrow for each side. A page has exactly the window's size, so one page fills the view at a time.
 * Nothing here moves the row or handles a press; that is left to the returned popup.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// Builds the help popup: a bark panel with the title, a sunken window onto the pages (each a picture, a gold
/// heading and a text), round arrows under it to browse them, and the close button in the corner.
/// </summary>
public static class TutorialPagesBuilder
{
    public static readonly Vector2 PanelSize = new(640f, 860f);
    /// <summary>
    /// Serves as both the window's size and each page's size; if the two differed, a neighbouring
    /// page would show at the edge or a page would be cut.
    /// </summary>
    public static readonly Vector2 PageSize = new(PanelSize.X - 2f * ScreenKit.PanelInset, 560f);
    public const float PictureSize = 220f;
    public const float ArrowSize = 96f;

    /// <summary>Centre of the page window, below the title.</summary>
    public const float PagesY = 20f;

    public static Kelvo_UITutorial Build(RectTransform root, IReadOnlyList<HelpPageData> pages)
    {
        var popup = ScreenKit.Popup<Kelvo_UITutorial>("tutorial", root, "help_title", PanelSize, out var panel);
        var window = ScreenKit.Box("Pages", panel, UiStyle.Well, new Vector2(0f, PagesY), PageSize, UiStyle.RadiusTile);
        // Clips the row to the window, so the pages lying to the right of the current one stay
        // hidden.
        window.GameObject.AddComponent<RectMask>();
        var scroll = window.GameObject.AddComponent<ScrollRect>();

        // The arrows browse the pages; a drag would leave the page count and the arrows behind.
        scroll.Horizontal = false;
        scroll.Vertical = false;
        var content = UIBuilder.CreateRect("Content", window.RectTransform);
        // Pinned to the window's left edge and stretched over its height; with the left pivot, the
        // row grows rightwards from the first page.
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        // Zero adds nothing to the stretched height and starts the width at nothing; the layout
        // group below widens it to fit the pages.
        content.SizeDelta = Vector2.Zero;
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = UIAlignment.MiddleLeft;
        row.ResizeToContent = true;
        scroll.Content = content;
        popup.scrollRect = scroll;

        // An empty list is only logged: the popup is still built, with an empty window and working
        // references.
        if (pages.Count == 0) DebugLogger.LogError("No help pages in the tutorial data");
        for (var i = 0; i < pages.Count; i++) Page(content, i, pages[i]);

        // The window's lower edge is at 20 - 280 = -260, so the arrow's centre sits a padding and
        // half an arrow (48) below that.
        var arrowsY = PagesY - PageSize.Y / 2f - UiStyle.Padding - ArrowSize / 2f;
        // Puts each arrow's outer edge level with the window's side.
        var arrowX = PageSize.X / 2f - ArrowSize / 2f;
        popup.leftButton = Arrow("Left", panel, "<", new Vector2(-arrowX, arrowsY));
        popup.rightButton = Arrow("Right", panel, ">", new Vector2(arrowX, arrowsY));
        popup.btnClose = ScreenKit.CloseButton(panel);
        return popup;
    }

    private static void Page(RectTransform content, int index, HelpPageData data)
    {
        var page = UIBuilder.CreateRect("Page" + (index + 1), content);
        page.SizeDelta = PageSize;
        var picture = UIBuilder.CreateImage("Picture", page, Color.White);
        picture.RaycastTarget = false;
        // An empty picture name leaves the image without a sprite, and its space stays reserved.
        if (data.picture.Length > 0) picture.Sprite = new SpriteRef(data.picture).ToSprite();
        UiWidgets.Place(picture.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -(UiStyle.Padding * 2f + PictureSize / 2f)), new Vector2(PictureSize, PictureSize));

        // Measured from the page's centre: the picture ends two paddings and 220 below the top,
        // one more padding follows, and 30 is half the heading's height of 60.
        var headingY = PageSize.Y / 2f - UiStyle.Padding * 3f - PictureSize - 30f;
        var heading = ScreenKit.Text("Heading", page, data.title, UiStyle.FontHeading, new Vector2(0f, headingY), new Vector2(PageSize.X - 2f * UiStyle.Padding, 60f));
        heading.Color = UiStyle.Gold;
        heading.RaycastTarget = false;
        // 560 - 220 - 140 leaves 200 for the text, whose box is centred 100 below its own top
        // edge.
        var textHeight = PageSize.Y - PictureSize - 140f;
        var text = ScreenKit.Text("Text", page, data.text, UiStyle.FontBody, new Vector2(0f, headingY - 30f - UiStyle.Gap - textHeight / 2f), new Vector2(PageSize.X - 2f * UiStyle.Padding - 2f * UiStyle.Gap, textHeight));
        text.RaycastTarget = false;
    }

    private static ButtonEffect Arrow(string name, RectTransform panel, string glyph, Vector2 position)
    {
        // A corner radius of half the side turns the square into a circle.
        var back = ScreenKit.Box(name, panel, UiStyle.Ash, position, new Vector2(ArrowSize, ArrowSize), ArrowSize / 2f);
        var button = back.GameObject.AddComponent<ButtonEffect>();
        var label = UIBuilder.CreateLabel("Glyph", back.RectTransform, glyph, UiStyle.FontTitle);
        label.Color = UiStyle.Text;
        // Lets the touch through to the disc, which carries the button.
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        return button;
    }
}
