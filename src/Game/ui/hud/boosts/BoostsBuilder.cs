using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Puts the rewarded boosts into the HUD the way an editor scene holds them: the round sprint button above the
/// context buttons on the right with its countdown under it; the strong button and the sliding double-wood offer
/// in the left column under the gauges and the compass, narrow enough to stay clear of the notices; and the clock
/// offer where the day clock shows once it is unlocked, under the day counter. Every offer wears the gold "AD" badge.
/// </summary>
public static class BoostsBuilder
{
    public const string StrongTerm = "boost_strong";
    public const string WoodTerm = "boost_wood";
    public const string ClockTerm = "boost_clock";

    public const string StrongIcon = "func_axe";
    public const string WoodIcon = "item_wood";
    public const string ClockIcon = "blueprint_sundial";

    public const float BadgeSize = 36f;

    public static readonly Vector2 SprintTimeSize = new(120f, 34f);

    /// <summary>
    /// The sprint button's centre from the lower-right corner: its countdown a gap above the tutorial bar (which sits
    /// above the context buttons), so that the button stays clear of the fourth HUD button even while the ad banner
    /// pushes that column down.
    /// </summary>
    public static readonly Vector2 SprintPosition = new(
        -80f,
        NotifyOverlay.TutorBarY + NotifyOverlay.TutorBarHeight / 2f + UiStyle.Gap + SprintTimeSize.Y + UiStyle.Gap / 2f + UiStyle.ActionSize / 2f);

    /// <summary>The left column's buttons, their right edge <see cref="Kelvo_UIGame.OfferShownX"/> from the left edge.</summary>
    public static readonly Vector2 StrongSize = new(120f, 120f);
    public static readonly Vector2 WoodSize = new(120f, 140f);
    public const float StrongY = -305f;
    public const float WoodY = StrongY - 60f - UiStyle.Gap - 70f;

    /// <summary>The clock offer takes the day clock's place and size.</summary>
    public static readonly Vector2 ClockPosition = new(0f, -160f);
    public static readonly Vector2 ClockSize = new(170f, 56f);

    public static void Add(Kelvo_UIGame hud, RectTransform root)
    {
        AddSprint(hud, root);
        AddStrong(hud, root);
        AddWood(hud, root);
        AddClockOffer(hud, root);
    }

    private static void AddSprint(Kelvo_UIGame hud, RectTransform root)
    {
        var back = UiWidgets.ActionButton("SprintButton", root, UiStyle.ActionSize, out var icon);
        UiWidgets.Place(back.RectTransform, new Vector2(1f, 0f), SprintPosition, new Vector2(UiStyle.ActionSize, UiStyle.ActionSize));
        var sprint = back.GameObject.AddComponent<Kelvo_UIItemFunction>();
        var button = back.GameObject.AddComponent<ButtonEffect>();
        sprint.clickButton = button;
        sprint.icFunc = icon;
        hud.sprintBtn = sprint;
        hud.iconAdsSprint = AdBadge(back.RectTransform);
        hud.iconAdsSprint.SetActive(true);

        var tab = UiWidgets.HudPanel("SprintTime", root, SprintTimeSize.Y / 2f);
        var below = SprintPosition with { Y = SprintPosition.Y - UiStyle.ActionSize / 2f - UiStyle.Gap / 2f - SprintTimeSize.Y / 2f };
        UiWidgets.Place(tab.RectTransform, new Vector2(1f, 0f), below, SprintTimeSize);
        hud.timeSprintText = UiWidgets.Caption("Time", tab.RectTransform, string.Empty, UiStyle.FontHud);
        hud.timeSprintText.RectTransform.Stretch(4f, 4f, 0f, 0f);

        var key = hud.GameObject.AddComponent<SprintKey>();
        key.button = button;
    }

    private static void AddStrong(Kelvo_UIGame hud, RectTransform root)
    {
        var back = LeftButton("StrongButton", root, StrongY, StrongSize);
        hud.strongButton = back.GameObject.AddComponent<ButtonEffect>();
        Title(back.RectTransform, StrongTerm);
        Icon(back.RectTransform, StrongIcon, new Vector2(0f, -2f), 44f);
        hud.strongTimeText = TimeText(back.RectTransform, 6f);
        AdBadge(back.RectTransform).SetActive(true);
        back.GameObject.SetActive(false);
    }

    private static void AddWood(Kelvo_UIGame hud, RectTransform root)
    {
        var back = LeftButton("X2WoodButton", root, WoodY, WoodSize);
        back.RectTransform.AnchoredPosition = back.RectTransform.AnchoredPosition with { X = Kelvo_UIGame.OfferHiddenX };
        hud.x2WoodButton = back.RectTransform;
        hud.buffWoodButton = back.GameObject.AddComponent<ButtonEffect>();
        Title(back.RectTransform, WoodTerm);
        Icon(back.RectTransform, WoodIcon, new Vector2(0f, 10f), 44f);
        hud.timeBuffWoodText = TimeText(back.RectTransform, 26f);

        // Under the offer's own draining bar lies the boost's bar, seen once the offer's bar hides while the boost runs.
        var barSize = new Vector2(WoodSize.X - 2f * UiStyle.PaddingTight, 12f);
        var barPosition = new Vector2(0f, UiStyle.PaddingTight + barSize.Y / 2f);
        hud.fillTimeBuffWoodUsing = Bar("BoostBar", back.RectTransform, UiStyle.Ember);
        UiWidgets.Place(hud.fillTimeBuffWoodUsing.RectTransform, new Vector2(0.5f, 0f), barPosition, barSize);
        var track = UIBuilder.CreateImage("OfferTrack", back.RectTransform, UiStyle.TextBacking);
        track.RaycastTarget = false;
        track.CornerRadius = barSize.Y / 2f;
        UiWidgets.Place(track.RectTransform, new Vector2(0.5f, 0f), barPosition, barSize);
        hud.bgFillDisplayBuffWood = track.GameObject;
        hud.fillDisplayBuffWood = Bar("OfferBar", track.RectTransform, UiStyle.Gold);
        hud.fillDisplayBuffWood.RectTransform.Stretch();

        AdBadge(back.RectTransform).SetActive(true);
        back.GameObject.SetActive(false);
    }

    private static void AddClockOffer(Kelvo_UIGame hud, RectTransform root)
    {
        var back = UIBuilder.CreateImage("DisplayTimeButton", root, UiStyle.HudPanel);
        back.CornerRadius = UiStyle.Radius;
        UiWidgets.Place(back.RectTransform, new Vector2(0.5f, 1f), ClockPosition, ClockSize);
        hud.displayTimeButton = back.GameObject.AddComponent<ButtonEffect>();
        Icon(back.RectTransform, ClockIcon, new Vector2(-ClockSize.X / 2f + 28f, 0f), 40f);
        var caption = UiWidgets.Caption("Caption", back.RectTransform, ClockTerm, UiStyle.FontHud);
        UiWidgets.Place(caption.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(18f, 0f), new Vector2(ClockSize.X - 76f, ClockSize.Y - 8f));
        AdBadge(back.RectTransform).SetActive(true);
    }

    /// <summary>A HUD box of the left column: anchored to the top-left corner, placed by its right edge.</summary>
    private static Image LeftButton(string name, RectTransform root, float y, Vector2 size)
    {
        var back = UIBuilder.CreateImage(name, root, UiStyle.HudPanel);
        back.CornerRadius = UiStyle.Radius;
        back.RectTransform.Pivot = new Vector2(1f, 0.5f);
        UiWidgets.Place(back.RectTransform, new Vector2(0f, 1f), new Vector2(Kelvo_UIGame.OfferShownX, y), size);
        return back;
    }

    private static void Title(RectTransform parent, string term)
    {
        var title = UiWidgets.Caption("Title", parent, term, UiStyle.FontSmall);
        title.Color = UiStyle.Gold;
        UiWidgets.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -UiStyle.PaddingTight - 12f), new Vector2(parent.SizeDelta.X - 2f * UiStyle.Gap, 26f));
    }

    private static Image Icon(RectTransform parent, string sprite, Vector2 position, float size)
    {
        var icon = UIBuilder.CreateImage("Icon", parent, Color.White);
        icon.Sprite = new SpriteRef(sprite).ToSprite();
        icon.RaycastTarget = false;
        UiWidgets.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        return icon;
    }

    private static Label TimeText(RectTransform parent, float bottom)
    {
        var text = UiWidgets.Caption("Time", parent, string.Empty, UiStyle.FontHud);
        UiWidgets.Place(text.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, bottom + 15f), new Vector2(parent.SizeDelta.X - 2f * UiStyle.Gap, 30f));
        return text;
    }

    /// <summary>A thin bar filled from the left by its fill amount; the caller places it.</summary>
    private static Image Bar(string name, RectTransform parent, Color color)
    {
        var bar = UIBuilder.CreateImage(name, parent, color);
        bar.RaycastTarget = false;
        bar.CornerRadius = 6f;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 1f;
        return bar;
    }

    /// <summary>The gold "AD" badge over the top-right corner of <paramref name="parent"/>, clear of its caption.</summary>
    private static GameObject AdBadge(RectTransform parent)
    {
        var badge = UiWidgets.Badge("Ads", parent, BadgeSize);
        badge.RectTransform.AnchoredPosition = new Vector2(-BadgeSize * 0.2f, -BadgeSize * 0.2f);
        var mark = UiWidgets.Caption("AD", badge.RectTransform, string.Empty, UiStyle.FontMin);
        mark.Text = "AD";
        mark.Color = UiStyle.PopupPanel;
        mark.RectTransform.Stretch();
        return badge.GameObject;
    }
}
