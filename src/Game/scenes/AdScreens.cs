/*
 * Builds the ad screens in code and wires their parts to the components that run them. Build puts
 * the two ad-break screens on the boot canvas and stores them in InitGame's fields, then makes a
 * separate canvas for the test ads under the boot object. The methods here only lay things out and
 * assign references; PanelAdBrake, PopupAdsBreak and TestAdScreen receive the bars, texts and
 * buttons through their public fields. AdTag, Art and Filled are shared pieces, so a change to one
 * shows in several screens.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Services;
using Campfire.Game.UI;

namespace Campfire.Game.Scenes;

/// <summary>
/// The ad screens of the boot object: the two ad-break screens on the boot canvas, and the test ad network's face
/// on a canvas above every other screen, as an ad covers the app.
/// </summary>
public static class AdScreens
{
    public const int TestAdSortingOrder = 300;
    public static readonly Vector2 MRecSize = new(300f, 250f);
    public static readonly Vector2 AdPanelSize = new(640f, 1000f);
    public static readonly Vector2 BreakPanelSize = new(600f, 560f);

    /// <summary>The "Test ad" mark: one line of its longest translation at the smallest size.</summary>
    public static readonly Vector2 TagSize = new(190f, 40f);
    private static readonly Color Sky = new(0.36f, 0.56f, 0.78f, 1f);
    private static readonly Color Hill = new(0.22f, 0.45f, 0.25f, 1f);

    public static void Build(InitGame init, RectTransform bootCanvas, Transform boot)
    {
        init.panelAdBrake = BuildBreakPanel(bootCanvas);
        init.popupAdsBreak = BuildBreakPopup(bootCanvas);
        BuildTestAds(boot);
    }

    private static PanelAdBrake BuildBreakPanel(RectTransform root)
    {
        var screen = ScreenKit.Fill("PanelAdBrake", root);
        var panel = screen.GameObject.AddComponent<PanelAdBrake>();
        ScreenKit.FillBox("Background", screen, UiStyle.Dim);
        var box = ScreenKit.Box("Panel", screen, UiStyle.PopupPanel, Vector2.Zero, new Vector2(480f, 300f), UiStyle.RadiusPanel).RectTransform;
        ScreenKit.Text("Title", box, "ad_break_title", UiStyle.FontTitle, new Vector2(0f, 70f), new Vector2(420f, 70f)).Color = UiStyle.Gold;
        var track = ScreenKit.Box("Track", box, UiStyle.Well, new Vector2(0f, -40f), new Vector2(360f, 36f), UiStyle.RadiusSmall).RectTransform;
        // The bar is 8 units smaller than its track both ways, which leaves a rim of 4 on each
        // side.
        panel.avatar = Filled(ScreenKit.Box("Avatar", track, UiStyle.Ember, Vector2.Zero, new Vector2(352f, 28f), UiStyle.RadiusSmall));
        screen.GameObject.SetActive(false);
        return panel;
    }

    private static PopupAdsBreak BuildBreakPopup(RectTransform root)
    {
        var popup = ScreenKit.Popup<PopupAdsBreak>("PopupAdsBreak", root, "ad_break_title", BreakPanelSize, out var content);
        popup.popup = "ads_break";
        var countdown = UIBuilder.CreateRect("Countdown", content, new Vector2(0f, 60f), new Vector2(540f, 200f));
        popup.adsCDText = ScreenKit.Text("AdsIn", countdown, string.Empty, UiStyle.FontDisplay, Vector2.Zero, new Vector2(520f, 140f));
        popup.adsCDText.Color = UiStyle.Gold;
        // The field holds the whole Countdown group, so hiding it takes the number along.
        popup.adsText = countdown.GameObject;

        // The offer has the same place and size as the countdown, so the two must not show
        // together; it therefore starts inactive below.
        var offer = UIBuilder.CreateRect("Offer", content, new Vector2(0f, 60f), new Vector2(540f, 200f));
        ScreenKit.Text("Caption", offer, "ad_break_reward", UiStyle.FontBody, new Vector2(0f, 50f), new Vector2(520f, 80f));
        var track = ScreenKit.Box("Track", offer, UiStyle.Well, new Vector2(0f, -40f), new Vector2(440f, 36f), UiStyle.RadiusSmall).RectTransform;
        popup.fillReward = Filled(ScreenKit.Box("Fill", track, UiStyle.FuelFill, Vector2.Zero, new Vector2(432f, 28f), UiStyle.RadiusSmall));
        // One slot for each reward value, so claimed[i] is the mark of values[i].
        popup.claimed = new GameObject?[popup.values.Length];
        for (var i = 0; i < popup.values.Length; i++)
        {
            // Steps are 110 apart from -165: -165, -55, 55, 165. The row is centred for four
            // values; another count needs a new start.
            var x = -165f + i * 110f;
            ScreenKit.Box("Step" + i, offer, UiStyle.Ash, new Vector2(x, -95f), new Vector2(44f, 44f), 22f);
            // The gold mark has the exact place and size of the grey step, so showing it covers
            // the step. A radius of 22 is half of 44, which makes both round.
            var mark = ScreenKit.Box("Claimed" + i, offer, UiStyle.Gold, new Vector2(x, -95f), new Vector2(44f, 44f), 22f);
            UIBuilder.CreateLabel("Wood", mark.RectTransform, popup.values[i].ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.FontHud).Color = UiStyle.PopupPanel;
            mark.GameObject.SetActive(false);
            popup.claimed[i] = mark.GameObject;
        }

        popup.rewardedText = offer.GameObject;
        offer.GameObject.SetActive(false);
        // The button hangs on the popup's content, not on the offer, so hiding the offer does not
        // hide it.
        popup.buttonCollect = ScreenKit.Button("Collect", content, "ad_break_collect", UiStyle.Ember, new Vector2(0f, -190f), UiStyle.PrimaryButtonSize);
        return popup;
    }

    /// <summary>
    /// One canvas carries three faces: banner, small rectangle and full screen. The TestAdScreen
    /// component sits on the canvas object, which is left active here, so it does not go dark with
    /// a face.
    /// </summary>
    private static void BuildTestAds(Transform boot)
    {
        var canvas = ScreenKit.Canvas("TestAdsCanvas", TestAdSortingOrder, boot);
        var root = canvas.RectTransform;
        var face = canvas.GameObject.AddComponent<TestAdScreen>();

        var banner = UIBuilder.CreateImage("Banner", root, UiStyle.PopupPanel);
        // The anchors stretch the banner across the top edge, so a SizeDelta of 0 in X means full
        // width, and the pivot at the top makes it hang down by BannerHeight.
        banner.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        banner.RectTransform.Pivot = new Vector2(0.5f, 1f);
        banner.RectTransform.AnchoredPosition = Vector2.Zero;
        banner.RectTransform.SizeDelta = new Vector2(0f, TestAdScreen.BannerHeight);
        face.bannerButton = banner.GameObject.AddComponent<ButtonEffect>();
        face.bannerButton.hasSound = false;
        // Half the tag's width (95) is added because the position is that of its centre; its left
        // edge then keeps the margin.
        AdTag(banner.RectTransform, new Vector2(0f, 0.5f), new Vector2(UiStyle.Margin + TagSize.X / 2f, 0f));
        ScreenKit.Text("Caption", banner.RectTransform, "test_ad_banner", UiStyle.FontHud, new Vector2(100f, 0f), new Vector2(400f, 60f));
        face.banner = banner.GameObject;

        var mRec = ScreenKit.Box("MRec", root, UiStyle.PopupPanel, Vector2.Zero, MRecSize, UiStyle.RadiusTile);
        // Box places around the centre; anchors, pivot and position are all set to zero to move
        // the rectangle flush into the bottom left corner.
        mRec.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        mRec.RectTransform.Pivot = Vector2.Zero;
        mRec.RectTransform.AnchoredPosition = Vector2.Zero;
        face.mRecButton = mRec.GameObject.AddComponent<ButtonEffect>();
        face.mRecButton.hasSound = false;
        AdTag(mRec.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f));
        Art(mRec.RectTransform, new Vector2(0f, -20f), new Vector2(260f, 130f));
        ScreenKit.Text("Caption", mRec.RectTransform, "test_ad_mrec", UiStyle.FontSmall, new Vector2(0f, -105f), new Vector2(280f, 36f));
        face.mRec = mRec.GameObject;

        var full = ScreenKit.FillBox("FullScreen", root, BootScreens.Night);
        var panel = ScreenKit.Box("Panel", full.RectTransform, UiStyle.PopupPanel, Vector2.Zero, AdPanelSize, UiStyle.RadiusPanel).RectTransform;
        AdTag(panel, new Vector2(0f, 1f), new Vector2(UiStyle.Padding + TagSize.X / 2f, -60f));
        face.closeButton = ScreenKit.CloseButton(panel);
        // The kind, countdown, rule and personal texts start empty and are kept in fields, since
        // their words depend on the ad being shown.
        face.kindText = ScreenKit.Text("Kind", panel, string.Empty, UiStyle.FontTitle, new Vector2(0f, 360f), new Vector2(560f, 80f));
        face.kindText.Color = UiStyle.Gold;
        Art(panel, new Vector2(0f, 110f), new Vector2(560f, 360f));
        face.countdownText = ScreenKit.Text("Countdown", panel, string.Empty, UiStyle.FontHeading, new Vector2(0f, -140f), new Vector2(560f, 70f));
        face.ruleText = ScreenKit.Text("Rule", panel, string.Empty, UiStyle.FontBody, new Vector2(0f, -215f), new Vector2(560f, 80f));
        face.visitButton = ScreenKit.Button("Visit", panel, "test_ad_visit", UiStyle.Ember, new Vector2(0f, -320f), UiStyle.PrimaryButtonSize);
        face.personalText = ScreenKit.Text("Personal", panel, string.Empty, UiStyle.FontSmall, new Vector2(0f, -410f), new Vector2(560f, 36f));
        // The panel is 1000 high and ends at -500, so this line at -560 stands below it, on the
        // night background.
        ScreenKit.Text("Keys", full.RectTransform, "test_ad_keys", UiStyle.FontSmall, new Vector2(0f, -560f), new Vector2(640f, 40f));
        face.full = full.GameObject;

        // Only the three faces are switched off, once all their references are set.
        banner.GameObject.SetActive(false);
        mRec.GameObject.SetActive(false);
        full.GameObject.SetActive(false);
    }

    /// <summary>The "Test ad" mark every ad carries.</summary>
    private static void AdTag(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var tag = ScreenKit.Box("Tag", parent, UiStyle.Gold, Vector2.Zero, TagSize, TagSize.Y / 2f);
        UiWidgets.Place(tag.RectTransform, anchor, position, TagSize);
        // The tag and its text let presses through, so a tap on them still reaches the banner or
        // rectangle button underneath.
        tag.RaycastTarget = false;
        var text = ScreenKit.Text("Text", tag.RectTransform, "test_ad", UiStyle.FontSmall, Vector2.Zero, TagSize - new Vector2(UiStyle.Gap, 4f));
        text.Color = UiStyle.PopupPanel;
        text.RaycastTarget = false;
    }

    /// <summary>The advert's picture: a sky, a hill and a fire.</summary>
    private static void Art(RectTransform parent, Vector2 position, Vector2 size)
    {
        var sky = ScreenKit.Box("Art", parent, Sky, position, size, UiStyle.RadiusTile);
        sky.RaycastTarget = false;
        var art = sky.RectTransform;
        // Sizes follow the picture. At 260 by 130 the sun is 39 across at (78, 28.6), and a radius
        // of 19.5 makes it round.
        ScreenKit.Box("Sun", art, UiStyle.DayTint, new Vector2(size.X * 0.3f, size.Y * 0.22f), new Vector2(size.Y * 0.3f, size.Y * 0.3f), size.Y * 0.15f).RaycastTarget = false;
        // At a height of 130 the hill is 52 high around -39, so it runs from -65, the picture's
        // lower edge, up to -13.
        ScreenKit.Box("Hill", art, Hill, new Vector2(0f, -size.Y * 0.3f), new Vector2(size.X, size.Y * 0.4f), UiStyle.RadiusTile).RaycastTarget = false;
        // At that same height the flame reaches from -29.9 to 9.1, so its foot overlaps the hill
        // and it does not float in the sky.
        ScreenKit.Box("Flame", art, UiStyle.FuelFill, new Vector2(-size.X * 0.15f, -size.Y * 0.08f), new Vector2(size.Y * 0.18f, size.Y * 0.3f), size.Y * 0.09f).RaycastTarget = false;
    }

    /// <summary>
    /// Turns a plain box into an empty bar that grows from the left as FillAmount rises from 0 to
    /// 1. It changes and returns the same image, so a call can wrap the box where it is made.
    /// </summary>
    private static Image Filled(Image image)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }
}
