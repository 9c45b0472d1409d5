/*
 * Builds the crafting popup as a tree of interface objects in code and hands its parts to the
 * components that run it. Build first sets up the building pools and the blueprint template, then
 * finds the canvas and registers the popup that BuildPopup returns. BuildPopup lays out the panel
 * from top to bottom and stores the labels, the scrolled list, the board template and the detail
 * panel in Kelvo_UICraft's fields. The board and slot made here are inactive templates, cloned
 * later by Kelvo_UICraft.InitialiseUI and Kelvo_UIBoardCraft.Init. Siblings are created in drawing
 * order, so covers and the detail panel come after what they hide.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// Puts crafting into the game scene: the crafting popup in the screen registry, the building pools and the
/// blueprint's held template. The popup is a bark panel with the player's planks, screws and coins, the boards in
/// a scrolling well (three recipes a row) and the detail panel at its foot.
/// </summary>
public static class CraftScreenBuilder
{
    public const string PopupName = "craft";
    /// <summary>
    /// Offsets inside the panel are taken from its centre, so y runs from 580 at the top to -580 at
    /// the bottom.
    /// </summary>
    public static readonly Vector2 PanelSize = new(680f, 1160f);

    /// <summary>The panel sits this far below the middle, so its close button stays clear of the ad banner across the top.</summary>
    public const float PanelDrop = 30f;
    /// <summary>
    /// Three slots take 3 * 188 = 564 of a board's 600 units, which leaves 36 for the two gaps and
    /// the side insets; a wider slot has to be paid for out of those.
    /// </summary>
    public static readonly Vector2 SlotSize = new(188f, 140f);
    public const int Columns = 3;

    /// <summary>The slot's count badge, over the top-left corner of the recipe's picture.</summary>
    public const float CountBadgeSize = 34f;
    /// <summary>
    /// Measured from the slot's top-left corner with y pointing up: 34 / 2 + 2 = 19 to the right
    /// and 19 down, which leaves a 2-unit margin to both edges.
    /// </summary>
    public static readonly Vector2 CountBadgeCentre = new(CountBadgeSize / 2f + 2f, -CountBadgeSize / 2f - 2f);
    public const float BoardWidth = 600f;
    public static readonly Vector2 QuickFinishSize = new(460f, 96f);

    /// <summary>A board of up to three recipes: its title and one row of slots.</summary>
    public const float BoardBaseHeight = 230f;

    /// <summary>
    /// The list runs from 380 down to 380 - 520 = -140. The detail panel's top edge lies at
    /// UiStyle.Padding - 170, so the two stay apart while that padding is below 30.
    /// </summary>
    private const float ListTop = 380f;
    private const float ListHeight = 520f;
    private const float DetailHeight = 400f;
    /// <summary>
    /// Centre of the detail panel when its bottom edge sits 10 units plus the padding above the
    /// panel's bottom: -580 + padding + 10 + 200. Static fields are initialised in the order they
    /// are written, so PanelSize has to stay above this one or a zero size would be read here.
    /// </summary>
    private static readonly float DetailCentreY = -PanelSize.Y / 2f + UiStyle.Padding + 10f + DetailHeight / 2f;

    /// <summary>
    /// Needs game.objPool to be set. Returns null after logging when there is no screen controller
    /// or it has no RectTransform; the pools and the blueprint template are in place by then all
    /// the same.
    /// </summary>
    public static Kelvo_UICraft? Build(Kelvo_GameController game, GameContent content)
    {
        game.objPool!.buildingPools = BuildingTemplates.CreatePools(content.Models);
        BlueprintToolTemplate.Register();
        // A missing controller and a missing RectTransform both give null here, so past the check
        // below the controller is known to exist, which the later use of uiController! relies on.
        var root = game.uiController?.GetComponent<RectTransform>();
        if (root is null)
        {
            DebugLogger.LogError("Null screen canvas for the crafting screen");
            return null;
        }

        var popup = BuildPopup(root);
        game.uiController!.uis.Add(popup);
        return popup;
    }

    /// <summary>
    /// Needs only a canvas, so the popup can be built without a game controller. The result is not
    /// yet filled: the boards appear once InitialiseUI clones the template.
    /// </summary>
    public static Kelvo_UICraft BuildPopup(RectTransform canvas)
    {
        var popup = ScreenKit.Popup<Kelvo_UICraft>(PopupName, canvas, "craft_title", PanelSize, out var panel);
        panel.AnchoredPosition = new Vector2(0f, -PanelDrop);
        popup.btnClose = ScreenKit.CloseButton(panel);
        // The three counters are 180 wide and 200 apart, which leaves 20 units between them.
        popup.plankTxt = Count(panel, "Planks", "item_wood", -200f);
        popup.screwText = Count(panel, "Screws", "item_metal", 0f);
        popup.coinText = Count(panel, "Coins", "item_coin", 200f);

        // Boxes are placed by their centre, so the list's top edge is turned into one: 380 - 520 /
        // 2 = 120.
        var well = ScreenKit.Box("List", panel, UiStyle.Well, new Vector2(0f, ListTop - ListHeight / 2f), new Vector2(PanelSize.X - 2f * UiStyle.Padding - 20f, ListHeight), UiStyle.RadiusTile);
        // Clips the boards to the well; without it, rows scrolled past its edges would be drawn
        // over the counters and the detail panel.
        well.GameObject.AddComponent<RectMask>();
        var scroll = well.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var list = UIBuilder.CreateRect("Boards", well.RectTransform);
        // Anchored along the well's top edge with the pivot at the top, so the list takes the
        // well's width and grows downwards as boards are added.
        list.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        list.Pivot = new Vector2(0.5f, 1f);
        list.SizeDelta = Vector2.Zero;
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UiStyle.Gap;
        column.Padding = new RectPadding(UiStyle.PaddingTight, UiStyle.PaddingTight, UiStyle.PaddingTight, UiStyle.PaddingTight);
        column.ChildAlignment = UIAlignment.UpperCenter;
        // The list starts with no height of its own; the layout group sets it from the boards, and
        // that height gives the scroll view its range.
        column.ResizeToContent = true;
        scroll.Content = list;
        popup.tParentCraft = list;
        // The template hangs under the well and not under the list, so the layout group does not
        // count it among the boards.
        popup.boardCraftTemplate = BoardTemplate(well.RectTransform);
        // The hint has to be created before the detail panel, which lies in the same place and
        // must be drawn over it.
        Hint(panel);
        popup.uiInforCraft = Detail(panel);
        return popup;
    }

    /// <summary>
    /// Returns the value label, which Kelvo_UICraft fills from the player's totals. In the 180-unit
    /// box the icon covers 12 to 56 and the text 57 to 167, so a larger icon would run into the
    /// number.
    /// </summary>
    private static Label Count(RectTransform panel, string name, string sprite, float x)
    {
        var back = ScreenKit.Box(name, panel, UiStyle.Well, new Vector2(x, 440f), new Vector2(180f, 60f), 30f);
        back.RaycastTarget = false;
        var icon = UIBuilder.CreateImage("Icon", back.RectTransform, Color.White);
        icon.RaycastTarget = false;
        icon.Sprite = new SpriteRef(sprite).ToSprite();
        UiWidgets.Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(44f, 44f));
        var text = UiWidgets.Caption("Value", back.RectTransform, string.Empty, UiStyle.FontBody);
        UiWidgets.Place(text.RectTransform, new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(110f, 50f));
        return text;
    }

    /// <summary>
    /// Makes the inactive board that is cloned once per crafting level. Its height of 230 fits one
    /// row of slots; Kelvo_UIBoardCraft.Init adds ExtraHeight to it, for example 150 for a board of
    /// four recipes.
    /// </summary>
    private static Kelvo_UIBoardCraft BoardTemplate(RectTransform parent)
    {
        var back = UIBuilder.CreateImage("Board", parent, UiStyle.HudPanel);
        back.CornerRadius = UiStyle.RadiusTile;
        back.RaycastTarget = false;
        back.RectTransform.SizeDelta = new Vector2(BoardWidth, BoardBaseHeight);
        var board = back.GameObject.AddComponent<Kelvo_UIBoardCraft>();
        var title = UiWidgets.Caption("Title", back.RectTransform, string.Empty, UiStyle.FontHeading);
        title.Color = UiStyle.Gold;
        title.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -UiStyle.Gap);
        // The title is stretched between the board's sides, so its width here is a difference: the
        // board's width less one padding on each side.
        title.RectTransform.SizeDelta = new Vector2(-2f * UiStyle.Padding, 52f);
        board.nameText = title;

        var slots = UIBuilder.CreateRect("Slots", back.RectTransform);
        // The 70-unit inset keeps the grid clear of the title, which is 52 high and hangs one gap
        // below the board's top edge.
        slots.Stretch(UiStyle.PaddingTight, UiStyle.PaddingTight, UiStyle.PaddingTight, 70f);
        var grid = slots.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = SlotSize;
        grid.Spacing = new Vector2(UiStyle.Gap, UiStyle.Gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = UIAlignment.UpperCenter;
        board.tParentItemCraft = slots;
        // Parented to the board and not to the grid, so the template takes up no cell.
        board.itemCraftTemplate = SlotTemplate(back.RectTransform);
        back.GameObject.SetActive(false);
        return board;
    }

    /// <summary>
    /// Makes the inactive slot that each board clones per recipe. The picture, name and costs come
    /// first and the timer, sold-out and lock covers after them, so a cover hides the content
    /// beneath it.
    /// </summary>
    private static Kelvo_UIItemCraft SlotTemplate(RectTransform parent)
    {
        var back = UIBuilder.CreateImage("Slot", parent, UiStyle.Well);
        back.CornerRadius = UiStyle.RadiusTile;
        back.RectTransform.SizeDelta = SlotSize;
        var slot = back.GameObject.AddComponent<Kelvo_UIItemCraft>();
        // The button sits on the slot's background. Pictures and covers are not raycast targets,
        // so a tap on them still reaches it, also when the slot is covered.
        slot.btnClick = back.GameObject.AddComponent<ButtonEffect>();
        var rect = back.RectTransform;

        slot.avatar = Picture("Avatar", rect, new Vector2(0f, 1f), new Vector2(44f, -40f), 60f);
        slot.nameText = UiWidgets.Caption("Name", rect, string.Empty, UiStyle.FontSmall);
        UiWidgets.Place(slot.nameText.RectTransform, new Vector2(0f, 1f), new Vector2(126f, -40f), new Vector2(110f, 60f));

        var costs = UIBuilder.CreateRect("Costs", rect);
        // The cost strip spans 12 to 56 units above the slot's bottom edge, while the picture ends
        // 70 above it.
        UiWidgets.Place(costs, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(SlotSize.X - 16f, 44f));
        var row = costs.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4f;
        row.ChildAlignment = UIAlignment.MiddleCenter;
        slot.itemResource = CostRow(costs, new Vector2(84f, 40f));

        slot.timeCraft = Cover("Timer", rect, UiStyle.TextBacking).GameObject;
        slot.timeText = UiWidgets.Caption("Time", slot.timeCraft.GetComponent<RectTransform>()!, string.Empty, UiStyle.FontHeading);
        slot.timeText.Color = UiStyle.Gold;
        slot.timeText.RectTransform.Stretch(8f, 8f, 0f, 60f);
        slot.timeCraft.SetActive(false);

        // The count sits on the picture's corner, out of the name's box, so a long name never runs under it.
        var amount = UiWidgets.Badge("Amount", rect, CountBadgeSize);
        UiWidgets.Place(amount.RectTransform, new Vector2(0f, 1f), CountBadgeCentre, new Vector2(CountBadgeSize, CountBadgeSize));
        slot.amountCraft = amount.GameObject;
        slot.amountText = UiWidgets.Caption("Count", amount.RectTransform, string.Empty, UiStyle.FontSmall);
        slot.amountText.Color = UiStyle.PopupPanel;
        slot.amountText.RectTransform.Stretch();
        // Shares the badge's whole area with the count, so the two overlap if both are visible;
        // the GameObject is kept in its own field so that it can be switched separately.
        var unlimited = UiWidgets.Caption("Unlimited", amount.RectTransform, string.Empty, UiStyle.FontHud);
        unlimited.Text = "+";
        unlimited.Color = UiStyle.PopupPanel;
        unlimited.RectTransform.Stretch();
        slot.limit = unlimited.GameObject;

        var sold = Cover("SoldOut", rect, UiStyle.Dim);
        var done = UiWidgets.Caption("Label", sold.RectTransform, "craft_sold_out", UiStyle.FontBody);
        done.Color = UiStyle.Gold;
        done.RectTransform.Stretch(8f, 8f, 8f, 8f);
        slot.soldOut = sold.GameObject;
        slot.soldOut.SetActive(false);

        // Created last so that it lies over the other covers. It is left active in the template,
        // unlike the timer and sold-out covers; three-quarter black still lets the recipe show
        // through.
        var locked = Cover("Lock", rect, new Color(0f, 0f, 0f, 0.75f));
        var lockText = UiWidgets.Caption("Label", locked.RectTransform, "craft_locked", UiStyle.FontHud);
        lockText.RectTransform.Stretch(8f, 8f, 8f, 8f);
        slot.imgLock = locked.GameObject;
        back.GameObject.SetActive(false);
        return slot;
    }

    /// <summary>What the foot of the popup says until a recipe is chosen; the detail panel covers it.</summary>
    private static void Hint(RectTransform panel)
    {
        var hint = UiWidgets.Caption("Hint", panel, "craft_pick_hint", UiStyle.FontBody);
        hint.Color = new Color(UiStyle.Text.R, UiStyle.Text.G, UiStyle.Text.B, 0.6f);
        UiWidgets.Place(hint.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, DetailCentreY), new Vector2(PanelSize.X - 120f, 120f));
    }

    /// <summary>
    /// Builds the panel for one chosen recipe. The craft button and the timer block share the lower
    /// part, so the timer starts hidden and the two are meant to take turns; the panel itself
    /// starts inactive and leaves the hint visible.
    /// </summary>
    private static Kelvo_UIInforCraft Detail(RectTransform panel)
    {
        var back = ScreenKit.Box("Detail", panel, UiStyle.Well, new Vector2(0f, DetailCentreY), new Vector2(PanelSize.X - 2f * UiStyle.Padding - 20f, DetailHeight), UiStyle.RadiusTile);
        var detail = back.GameObject.AddComponent<Kelvo_UIInforCraft>();
        var rect = back.RectTransform;
        detail.avatar = Picture("Avatar", rect, new Vector2(0f, 1f), new Vector2(80f, -80f), 110f);
        detail.nameText = UiWidgets.Caption("Name", rect, string.Empty, UiStyle.FontHeading);
        detail.nameText.Color = UiStyle.Gold;
        UiWidgets.Place(detail.nameText.RectTransform, new Vector2(0f, 1f), new Vector2(370f, -50f), new Vector2(420f, 56f));
        detail.desText = UiWidgets.Caption("Description", rect, string.Empty, UiStyle.FontHud);
        UiWidgets.Place(detail.desText.RectTransform, new Vector2(0f, 1f), new Vector2(370f, -125f), new Vector2(420f, 90f));

        var costs = UIBuilder.CreateRect("Costs", rect);
        UiWidgets.Place(costs, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(560f, 60f));
        var row = costs.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiStyle.Gap;
        row.ChildAlignment = UIAlignment.MiddleCenter;
        // The panel has room for three costs: 3 * 150 = 450 of the strip's 560 units, plus two
        // gaps. They start hidden, so an unused one shows no empty icon.
        detail.itemResources = new[] { CostRow(costs, new Vector2(150f, 56f)), CostRow(costs, new Vector2(150f, 56f)), CostRow(costs, new Vector2(150f, 56f)) };
        foreach (var cost in detail.itemResources) cost.Hide();

        detail.craftButton = ScreenKit.Button("Craft", rect, "craft_button", UiStyle.Ember, new Vector2(0f, -DetailHeight / 2f + 70f), UiStyle.PrimaryButtonSize);

        var timer = UIBuilder.CreateRect("Timer", rect);
        // The block spans 20 to 220 units above the panel's bottom and so lies over the cost strip
        // at 160 to 220. Its finish button, 50 below the block's centre, ends up 70 above the
        // bottom, exactly where the craft button is.
        UiWidgets.Place(timer, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(600f, 200f));
        detail.timeCraftObj = timer.GameObject;
        detail.timeText = UiWidgets.Caption("Time", timer, string.Empty, UiStyle.FontTitle);
        detail.timeText.Color = UiStyle.Gold;
        UiWidgets.Place(detail.timeText.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(300f, 70f));
        detail.reduceButton = ScreenKit.Button("Finish", timer, "craft_quick_finish", UiStyle.Ember, new Vector2(0f, -50f), QuickFinishSize);
        // Looked up before the price label is added to the button, so the search cannot return
        // that one.
        var caption = detail.reduceButton.GetComponentInChildren<Label>();
        // The right inset of 130 keeps the caption off the coin and the price: the coin covers 110
        // to 70 units from the button's right edge and the price 68 to 12.
        caption?.RectTransform.Stretch(12f, 130f, 6f, 6f);
        var coin = Picture("Coin", detail.reduceButton.RectTransform, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), 40f);
        coin.Sprite = new SpriteRef("item_coin").ToSprite();
        detail.priceText = UiWidgets.Caption("Price", detail.reduceButton.RectTransform, string.Empty, UiStyle.FontButton);
        detail.priceText.Text = "1";
        UiWidgets.Place(detail.priceText.RectTransform, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(56f, 60f));
        timer.GameObject.SetActive(false);
        back.GameObject.SetActive(false);
        return detail;
    }

    /// <summary>
    /// Sizes one icon and amount from the row's height: the icon takes a square at the left and the
    /// label the rest. For 150 by 56 the icon is 50 wide, centred at 28, and the label is 94 wide,
    /// centred at 56 + 94 / 2 = 103.
    /// </summary>
    private static Kelvo_UIItemResource CostRow(RectTransform parent, Vector2 size)
    {
        var box = UIBuilder.CreateRect("Cost", parent);
        box.SizeDelta = size;
        var row = box.GameObject.AddComponent<Kelvo_UIItemResource>();
        row.avatar = Picture("Icon", box, new Vector2(0f, 0.5f), new Vector2(size.Y / 2f, 0f), size.Y - 6f);
        row.resourceText = UiWidgets.Caption("Amount", box, string.Empty, size.Y * 0.6f);
        UiWidgets.Place(row.resourceText.RectTransform, new Vector2(0f, 0.5f), new Vector2(size.Y + (size.X - size.Y) / 2f, 0f), new Vector2(size.X - size.Y, size.Y));
        return row;
    }

    /// <summary>
    /// White leaves the sprite's own colours untinted. The image has no sprite yet; whoever fills
    /// the slot, row or panel sets it.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Vector2 anchor, Vector2 position, float size)
    {
        var image = UIBuilder.CreateImage(name, parent, Color.White);
        image.RaycastTarget = false;
        UiWidgets.Place(image.RectTransform, anchor, position, new Vector2(size, size));
        return image;
    }

    /// <summary>
    /// Stretches over the whole parent with the same corner radius as the slot, so its corners do
    /// not stick out past the slot's.
    /// </summary>
    private static Image Cover(string name, RectTransform parent, Color color)
    {
        var cover = UIBuilder.CreateImage(name, parent, color);
        cover.CornerRadius = UiStyle.RadiusTile;
        cover.RaycastTarget = false;
        cover.RectTransform.Stretch();
        return cover;
    }
}
