using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// Assembles the HUD's objects the way an editor scene holds them: a screen-space canvas with the day counter
/// at the top, the corner buttons, the inventory bar along the bottom with its slot template and selection
/// frame, the three context buttons above it on the right, the overlays and the tutorial pointer. Nothing is
/// initialised here; the screen registry does that.
/// </summary>
public static class HudBuilder
{
    public const int SortingOrder = 10;
    public const float SlotSize = UiStyle.TileSize;
    public const float BarHeight = SlotSize + 2f * UiStyle.PaddingTight;
    public const float FunctionSize = UiStyle.ActionSize;
    public const float MainFunctionSize = UiStyle.MainActionSize;

    /// <summary>The centre of the top row (day counter, first HUD button) from the top edge.</summary>
    public const float TopRowY = -70f;

    /// <summary>The compass's centre from the top: under the gauge column of the top left.</summary>
    public const float CompassY = UiStyle.FirstGaugeY - 3f * UiStyle.GaugeStep - 24f;

    public static readonly Color Panel = UiStyle.HudPanel;
    public static readonly Color SlotColor = UiStyle.Parchment;
    public static readonly Color FrameColor = UiStyle.Gold;
    public static readonly Color ButtonColor = UiStyle.Moss;
    public static readonly Color CornerColor = UiStyle.HudPanel;
    public static readonly Color HitColor = UiStyle.Danger;

    /// <summary>Where each context slot sits from the canvas's lower-right corner; slot 1 is the big middle one.</summary>
    public static readonly Vector2[] FunctionPositions = { new(-300f, 210f), new(-130f, 260f), new(-110f, 440f) };

    /// <summary>How high above the bottom edge the context buttons reach (the top of the highest).</summary>
    public const float ActionButtonsTop = 440f + FunctionSize / 2f;

    /// <summary>The HUD on a canvas of its own (a scene without the game's screens).</summary>
    public static Kelvo_UIGame BuildCanvas()
    {
        var canvas = UIBuilder.CreateCanvas("HUDCanvas", SortingOrder);
        return Build(canvas.RectTransform);
    }

    /// <summary>The HUD filling <paramref name="parent"/>, switched off until the game shows it.</summary>
    public static Kelvo_UIGame Build(RectTransform parent)
    {
        var root = UIBuilder.CreateRect("UIGame", parent);
        root.Stretch();
        var hud = root.GameObject.AddComponent<Kelvo_UIGame>();

        AddDayCounter(hud, root);
        AddCornerButtons(hud, root);
        AddToolBar(hud, root);
        AddFunctions(hud, root);
        BoostsBuilder.Add(hud, root);
        AddOverlays(hud, root);
        root.GameObject.SetActive(false);
        return hud;
    }

    private static void AddDayCounter(Kelvo_UIGame hud, RectTransform root)
    {
        var box = UiWidgets.HudPanel("DayCounter", root);
        Place(box.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, TopRowY), new Vector2(180f, 90f));
        var caption = UiWidgets.Caption("Caption", box.RectTransform, "hud_day", UiStyle.FontHud);
        Place(caption.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(170f, 30f));
        hud.countDayText = UiWidgets.Caption("CountDay", box.RectTransform, string.Empty, 44f);
        hud.countDayText.Text = "1";
        hud.countDayText.Color = UiStyle.Gold;
        Place(hud.countDayText.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(170f, 50f));
    }

    private static void AddCornerButtons(Kelvo_UIGame hud, RectTransform root)
    {
        hud.settingBtn = CornerButton(root, "SettingButton", "settings", 0);
        hud.shopBtn = CornerButton(root, "ShopButton", "hud_shop", 1);
        hud.tutorBtn = CornerButton(root, "TutorButton", "hud_help", 2);
        hud.mapBtn = CornerButton(root, "MapButton", "hud_map", 3);
        hud.mapBtn.GameObject.SetActive(false);

        var compass = UiWidgets.HudPanel("Compass", root, 40f);
        Place(compass.RectTransform, new Vector2(0f, 1f), new Vector2(UiStyle.Margin + 40f, CompassY), new Vector2(80f, 80f));
        var needle = UIBuilder.CreateImage("Needle", compass.RectTransform, HitColor);
        needle.RaycastTarget = false;
        needle.CornerRadius = 4f;
        needle.RectTransform.SizeDelta = new Vector2(10f, 56f);
        compass.GameObject.SetActive(false);
        hud.compass = compass.GameObject;
    }

    private static void AddToolBar(Kelvo_UIGame hud, RectTransform root)
    {
        var bar = UIBuilder.CreateImage("ToolBar", root, Panel);
        bar.CornerRadius = UiStyle.Radius;
        Place(bar.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, UiStyle.Margin + BarHeight / 2f), new Vector2(720f - 2f * UiStyle.Margin, BarHeight));
        var scroll = bar.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;

        var content = UIBuilder.CreateRect("Content", bar.RectTransform);
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(0f, 0f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiStyle.Gap;
        row.Padding = new RectPadding(UiStyle.PaddingTight, UiStyle.PaddingTight, UiStyle.PaddingTight, UiStyle.PaddingTight);
        row.ChildAlignment = UIAlignment.MiddleLeft;
        row.ResizeToContent = true;
        scroll.Content = content;
        hud.scrollTool = scroll;
        hud.parentTool = content;

        // The template and the mark stay outside the content, whose children are the slots in bar order.
        hud.itemToolTemplate = SlotTemplate(bar.RectTransform);
        // The selection mark: a bright bar along the bottom edge of the selected slot.
        var frame = UIBuilder.CreateImage("Border", bar.RectTransform, FrameColor);
        frame.CornerRadius = 4f;
        frame.RaycastTarget = false;
        frame.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        frame.RectTransform.SizeDelta = new Vector2(SlotSize - 8f, 10f);
        frame.GameObject.SetActive(false);
        hud.border = frame.RectTransform;

        var pointer = UIBuilder.CreateImage("TutorPointer", root, FrameColor);
        pointer.RaycastTarget = false;
        pointer.RectTransform.SizeDelta = new Vector2(36f, 60f);
        pointer.GameObject.SetActive(false);
        hud.tutorTool = pointer.RectTransform;
    }

    private static Kelvo_UIItemTool SlotTemplate(RectTransform holder)
    {
        var back = UiWidgets.Tile("ItemTool", holder);
        var slot = back.GameObject.AddComponent<Kelvo_UIItemTool>();
        slot.clickButton = back.GameObject.AddComponent<ButtonEffect>();

        slot.icon = UIBuilder.CreateImage("Icon", back.RectTransform, Color.White);
        slot.icon.RaycastTarget = false;
        slot.icon.RectTransform.Stretch(10f, 10f, 10f, 10f);

        // The count sits on a dark tab in the lower-right corner, readable over any icon.
        var tab = UiWidgets.HudPanel("CapacityTab", back.RectTransform, UiStyle.RadiusSmall);
        Place(tab.RectTransform, new Vector2(1f, 0f), new Vector2(-26f, 16f), new Vector2(48f, 30f));
        slot.capacityText = UiWidgets.Caption("Capacity", tab.RectTransform, string.Empty, UiStyle.FontHud);
        slot.capacityText.Text = "1";
        slot.capacityText.RectTransform.Stretch(2f, 2f, 0f, 0f);

        slot.adsImage = UiWidgets.Badge("Ads", back.RectTransform, 22f);
        back.GameObject.SetActive(false);
        return slot;
    }

    private static void AddFunctions(Kelvo_UIGame hud, RectTransform root)
    {
        for (var i = 0; i < hud.funcItem.Length; i++)
        {
            var size = i == 1 ? MainFunctionSize : FunctionSize;
            var back = UiWidgets.ActionButton("Func" + (i + 1), root, size, out var icon);
            Place(back.RectTransform, new Vector2(1f, 0f), FunctionPositions[i], new Vector2(size, size));
            var function = back.GameObject.AddComponent<Kelvo_UIItemFunction>();
            function.clickButton = back.GameObject.AddComponent<ButtonEffect>();
            function.icFunc = icon;
            function.icAds = UiWidgets.Badge("Ads", back.RectTransform, 26f).GameObject;
            back.GameObject.SetActive(false);
            hud.funcItem[i] = function;
        }
    }

    private static void AddOverlays(Kelvo_UIGame hud, RectTransform root)
    {
        var bite = UIBuilder.CreateImage("Bite", root, HitColor.WithAlpha(0.35f));
        bite.RaycastTarget = false;
        bite.RectTransform.Stretch();
        bite.GameObject.SetActive(false);
        hud.bite = bite.GameObject;

        hud.hit = UIBuilder.CreateImage("Hit", root, HitColor.WithAlpha(0f));
        hud.hit.RaycastTarget = false;
        hud.hit.RectTransform.Stretch();
        hud.claw = UIBuilder.CreateImage("Claw", hud.hit.RectTransform, new Color(0.45f, 0f, 0f, 0.8f));
        hud.claw.RaycastTarget = false;
        hud.claw.Type = ImageType.Filled;
        hud.claw.FillMethod = FillMethod.Vertical;
        hud.claw.RectTransform.Stretch(160f, 160f, 400f, 400f);
        hud.hit.GameObject.SetActive(false);
    }

    /// <summary>The <paramref name="row"/>-th HUD button of the right-hand column, counted from the top.</summary>
    private static ButtonEffect CornerButton(RectTransform root, string name, string term, int row)
    {
        var button = UiWidgets.HudButton(name, root, term);
        var x = -(UiStyle.Margin + UiStyle.HudButtonWidth / 2f);
        Place(button.RectTransform, new Vector2(1f, 1f), new Vector2(x, TopRowY - UiStyle.HudButtonStep * row), UiStyle.HudButtonSize);
        return button;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size) => UiWidgets.Place(rect, anchor, position, size);
}
