using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// Assembles the notices' overlay the way an editor scene holds it: a screen-space canvas over the HUD with the
/// notice slots below the day counter, the tutorial's instruction bar and the day-summary banner in the middle.
/// Every slot and the banner start hidden.
/// </summary>
public static class NotifyOverlay
{
    public const int SortingOrder = 20;
    public const int DefaultSlots = 3;
    public const float BannerSeconds = 3f;
    public const string BannerTitleTerm = "next_day_title";
    public const string BedRowTerm = "next_day_beds";
    public const string ChildRowTerm = "next_day_children";

    public const float TutorBarHeight = 90f;

    /// <summary>The tutorial bar's centre from the bottom: just above the HUD's context buttons, so it never covers the one it asks for.</summary>
    public const float TutorBarY = HudBuilder.ActionButtonsTop + UiStyle.Gap + TutorBarHeight / 2f;

    /// <summary>The top of the notices' column from the screen's top: below the day counter and the day clock under it.</summary>
    public const float NoticesTop = -200f;

    public static readonly Color BarColor = UiStyle.TextBacking;
    public static readonly Color BannerColor = UiStyle.PopupPanel;
    public static readonly Color GoldColor = UiStyle.Gold;
    public static readonly Color RowColor = UiStyle.Text;

    public static Kelvo_UINotify Build(Transform? parent, int slots = DefaultSlots)
    {
        var canvas = UIBuilder.CreateCanvas("UINotify", SortingOrder);

        // Scaled like the game screens' canvas, so the notices line up with the HUD on any window.
        canvas.GameObject.AddComponent<CanvasScalerFitter>();
        if (parent is not null) canvas.Transform.SetParent(parent, false);
        var root = canvas.RectTransform;
        var notify = canvas.GameObject.AddComponent<Kelvo_UINotify>();

        // The notices keep below the day clock while the ad banner pushes the HUD down.
        var top = UIBuilder.CreateRect("BelowBanner", root);
        top.Stretch();
        top.GameObject.AddComponent<BannerInset>();
        var column = UiWidgets.NoticeColumn("Notices", top, NoticesTop);
        notify.notifiesText = new Label?[Math.Max(1, slots)];
        for (var i = 0; i < notify.notifiesText.Length; i++) notify.notifiesText[i] = UiWidgets.NoticeSlot("Noti" + i, column);

        var bar = UIBuilder.CreateImage("TutorBar", root, BarColor);
        bar.CornerRadius = UiStyle.Radius;
        bar.RaycastTarget = false;
        Place(bar.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, TutorBarY), new Vector2(640f, TutorBarHeight));
        notify.tutorText = UIBuilder.CreateLabel("TutorText", bar.RectTransform, string.Empty, 32f);
        notify.tutorText.RectTransform.Stretch(16f, 16f, 8f, 8f);
        notify.tutorText.AutoSize = true;
        notify.tutorText.Color = GoldColor;
        bar.GameObject.SetActive(false);

        BuildBanner(notify, root);
        return notify;
    }

    private static void BuildBanner(Kelvo_UINotify notify, RectTransform root)
    {
        var banner = UIBuilder.CreateImage("NextDay", root, BannerColor);
        banner.CornerRadius = 28f;
        banner.RaycastTarget = false;
        // Just below the middle of the screen, clear of the right column of HUD buttons with or without the ad banner.
        Place(banner.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(440f, 300f));
        var title = Label(banner.RectTransform, "Title", BannerTitleTerm, 40f, new Vector2(0f, 100f), new Vector2(420f, 60f));
        title.Color = GoldColor;

        var beds = Row(banner.RectTransform, "Beds", BedRowTerm, new Vector2(0f, 30f));
        notify.bedText = Label(beds, "Count", string.Empty, 36f, new Vector2(140f, 0f), new Vector2(120f, 50f));
        var children = Row(banner.RectTransform, "Children", ChildRowTerm, new Vector2(0f, -30f));
        notify.childText = Label(children, "Count", string.Empty, 36f, new Vector2(140f, 0f), new Vector2(120f, 50f));
        children.GameObject.SetActive(false);

        notify.sumText = Label(banner.RectTransform, "Sum", string.Empty, 64f, new Vector2(0f, -100f), new Vector2(300f, 80f));
        notify.sumText.Color = GoldColor;
        notify.clipNextDay = new AnimatorState { Name = "NextDay", Length = BannerSeconds };
        banner.GameObject.SetActive(false);
        notify.nextDay = banner.GameObject;
    }

    private static RectTransform Row(RectTransform parent, string name, string term, Vector2 position)
    {
        var row = UIBuilder.CreateRect(name, parent, position, new Vector2(420f, 56f));
        Label(row, "Caption", term, 30f, new Vector2(-60f, 0f), new Vector2(280f, 50f)).Alignment = UIAlignment.MiddleLeft;
        return row;
    }

    private static Label Label(RectTransform parent, string name, string term, float size, Vector2 position, Vector2 box)
    {
        var label = UIBuilder.CreateLabel(name, parent, string.Empty, size);
        label.Color = RowColor;
        label.RectTransform.AnchoredPosition = position;
        label.RectTransform.SizeDelta = box;
        label.AutoSize = true;
        if (term.Length > 0) label.GameObject.AddComponent<LocalizedLabel>().Term = term;
        return label;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
