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
    public const float SlotSize = 96f;
    public const float BarHeight = 120f;
    public const float FunctionSize = 120f;
    public const float MainFunctionSize = 150f;

    public static readonly Color Panel = UiStyle.HudPanel;
    public static readonly Color SlotColor = UiStyle.Parchment;
    public static readonly Color FrameColor = UiStyle.Gold;
    public static readonly Color ButtonColor = UiStyle.Moss;
    public static readonly Color CornerColor = UiStyle.HudPanel;
    public static readonly Color HitColor = UiStyle.Danger;

    /// <summary>Where each context slot sits from the canvas's lower-right corner; slot 1 is the big middle one.</summary>
    public static readonly Vector2[] FunctionPositions = { new(-300f, 210f), new(-130f, 260f), new(-110f, 440f) };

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
        AddOverlays(hud, root);
        root.GameObject.SetActive(false);
        return hud;
    }

    private static void AddDayCounter(Kelvo_UIGame hud, RectTransform root)
    {
        var box = UIBuilder.CreateImage("DayCounter", root, Panel);
        box.CornerRadius = 18f;
        Place(box.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(180f, 90f));
        var caption = UIBuilder.CreateLabel("Caption", box.RectTransform, "Day", 24f);
        Place(caption.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(170f, 30f));
        caption.GameObject.AddComponent<LocalizedLabel>().Term = "hud_day";
        hud.countDayText = UIBuilder.CreateLabel("CountDay", box.RectTransform, "1", 44f);
        Place(hud.countDayText.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(170f, 50f));
    }

    private static void AddCornerButtons(Kelvo_UIGame hud, RectTransform root)
    {
        hud.settingBtn = CornerButton(root, "SettingButton", "settings", new Vector2(-80f, -70f));
        hud.shopBtn = CornerButton(root, "ShopButton", "hud_shop", new Vector2(-80f, -170f));
        hud.tutorBtn = CornerButton(root, "TutorButton", "hud_help", new Vector2(-80f, -270f));
        hud.mapBtn = CornerButton(root, "MapButton", "hud_map", new Vector2(-80f, -370f));
        hud.mapBtn.GameObject.SetActive(false);

        var compass = UIBuilder.CreateImage("Compass", root, CornerColor);
        compass.CornerRadius = 40f;
        Place(compass.RectTransform, new Vector2(0f, 1f), new Vector2(80f, -70f), new Vector2(80f, 80f));
        var needle = UIBuilder.CreateImage("Needle", compass.RectTransform, HitColor);
        needle.RectTransform.SizeDelta = new Vector2(10f, 56f);
        compass.GameObject.SetActive(false);
        hud.compass = compass.GameObject;
    }

    private static void AddToolBar(Kelvo_UIGame hud, RectTransform root)
    {
        var bar = UIBuilder.CreateImage("ToolBar", root, Panel);
        bar.CornerRadius = 20f;
        Place(bar.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(700f, BarHeight));
        var scroll = bar.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;

        var content = UIBuilder.CreateRect("Content", bar.RectTransform);
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(0f, 0f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.Padding = new RectPadding(12f, 12f, 12f, 12f);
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
        var back = UIBuilder.CreateImage("ItemTool", holder, SlotColor);
        back.CornerRadius = 12f;
        back.RectTransform.SizeDelta = new Vector2(SlotSize, SlotSize);
        var slot = back.GameObject.AddComponent<Kelvo_UIItemTool>();
        slot.clickButton = back.GameObject.AddComponent<Button>();

        slot.icon = UIBuilder.CreateImage("Icon", back.RectTransform, Color.White);
        slot.icon.RaycastTarget = false;
        slot.icon.RectTransform.Stretch(10f, 10f, 10f, 10f);

        // The count sits on a dark tab in the lower-right corner, readable over any icon.
        var tab = UIBuilder.CreateImage("CapacityTab", back.RectTransform, Panel);
        tab.CornerRadius = 10f;
        tab.RaycastTarget = false;
        Place(tab.RectTransform, new Vector2(1f, 0f), new Vector2(-26f, 16f), new Vector2(48f, 30f));
        slot.capacityText = UIBuilder.CreateLabel("Capacity", tab.RectTransform, "1", 24f);
        slot.capacityText.RectTransform.Stretch();

        slot.adsImage = UIBuilder.CreateImage("Ads", back.RectTransform, FrameColor);
        Place(slot.adsImage.RectTransform, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(22f, 22f));
        slot.adsImage.GameObject.SetActive(false);
        back.GameObject.SetActive(false);
        return slot;
    }

    private static void AddFunctions(Kelvo_UIGame hud, RectTransform root)
    {
        for (var i = 0; i < hud.funcItem.Length; i++)
        {
            var size = i == 1 ? MainFunctionSize : FunctionSize;
            var back = UIBuilder.CreateImage("Func" + (i + 1), root, ButtonColor);
            back.CornerRadius = size / 2f;
            Place(back.RectTransform, new Vector2(1f, 0f), FunctionPositions[i], new Vector2(size, size));
            var function = back.GameObject.AddComponent<Kelvo_UIItemFunction>();
            function.clickButton = back.GameObject.AddComponent<Button>();
            function.icFunc = UIBuilder.CreateImage("Icon", back.RectTransform, Color.White);
            function.icFunc.RaycastTarget = false;
            function.icFunc.RectTransform.Stretch(size * 0.18f, size * 0.18f, size * 0.18f, size * 0.18f);
            var ads = UIBuilder.CreateImage("Ads", back.RectTransform, FrameColor);
            Place(ads.RectTransform, new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(26f, 26f));
            ads.GameObject.SetActive(false);
            function.icAds = ads.GameObject;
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

    private static Button CornerButton(RectTransform root, string name, string term, Vector2 position)
    {
        var button = UIBuilder.CreateButton(name, root, term, CornerColor, 22f);
        button.RectTransform.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        button.RectTransform.AnchoredPosition = position;
        button.RectTransform.SizeDelta = new Vector2(130f, 80f);
        var label = button.GetComponentInChildren<Label>();
        label?.GameObject.AddComponent<LocalizedLabel>().Term = term;
        return button;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
