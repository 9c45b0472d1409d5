/*
 * Builds the fishing screen's object tree in code and hands its parts and travel ranges to
 * Kelvo_UIFishing, which runs the game. The fish and the green zone share one parent, Track, so
 * their x positions can be compared directly. Build attaches no button handlers; the screen's
 * InitialiseUI does that, and InitToShow then starts a round.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;

namespace Campfire.Game.UI;

/// <summary>
/// The fishing game on the game's canvas: a bark panel low on the screen with the title, the bar where the fish
/// swims past the green zone, the catch gauge under it, and the reel and let-go buttons. It starts hidden.
/// </summary>
public static class FishingScreenBuilder
{
    public const string Name = "fishing";
    public const float BarWidth = 600f;
    public const float BarHeight = 64f;
    public const float FishSize = 48f;
    public const float ZoneWidth = 130f;
    public static readonly Vector2 PanelSize = new(680f, 500f);

    public static Kelvo_UIFishing Build(RectTransform canvas)
    {
        var root = ScreenKit.Fill(Name, canvas);
        var screen = root.GameObject.AddComponent<Kelvo_UIFishing>();
        var main = UIBuilder.CreateRect("Main", root);
        UiWidgets.Place(main, new Vector2(0.5f, 0f), new Vector2(0f, 470f), PanelSize);
        // The group that the base class fades and scales; everything visible is placed under it.
        screen.main = main.GameObject.AddComponent<CanvasGroup>();
        screen.bg = ScreenKit.FillBox("Panel", main, UiStyle.PopupPanel);
        screen.bg.CornerRadius = UiStyle.RadiusPanel;
        ScreenKit.Text("Title", main, "fishing_title", UiStyle.FontTitle, new Vector2(0f, 180f), new Vector2(PanelSize.X - 60f, 70f));

        var bar = UiWidgets.HudPanel("Bar", main);
        bar.RaycastTarget = false;
        UiWidgets.Place(bar.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(BarWidth, BarHeight));
        // A zero-width origin set half a fish in from the bar's left end. Children anchor to it,
        // so x = 0 puts the fish's left edge on the end of the bar.
        var track = UIBuilder.CreateRect("Track", bar.RectTransform);
        UiWidgets.Place(track, new Vector2(0f, 0.5f), new Vector2(FishSize / 2f, 0f), new Vector2(0f, BarHeight));
        var zone = UIBuilder.CreateImage("GreenZone", track, Kelvo_UIFishing.OutsideColor);
        zone.RaycastTarget = false;
        zone.CornerRadius = UiStyle.RadiusSmall;
        UiWidgets.Place(zone.RectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ZoneWidth, BarHeight - 12f));
        // With the pivot on the left edge, the zone's x is where it begins, as RandomGreenZone
        // assumes when it takes x and x + width as the limits.
        zone.RectTransform.Pivot = new Vector2(0f, 0.5f);
        screen.greenZoneImage = zone;
        var fish = UIBuilder.CreateImage("Fish", track, Color.White);
        fish.RaycastTarget = false;
        fish.Sprite = new SpriteRef("item_rawfish").ToSprite();
        UiWidgets.Place(fish.RectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(FishSize, FishSize));
        screen.fishRect = fish.RectTransform;
        // The fish's centre can travel 600 - 48 = 552 before its right edge meets the end of the
        // bar.
        var path = BarWidth - FishSize;
        screen.fishDistance = new Vector2(0f, path);
        // The zone's left edge stops one zone width earlier, at 552 - 130 = 422, so the zone ends
        // within the fish's path. Changing a size constant moves both ranges with it.
        screen.greenZoneDistance = new Vector2(0f, path - ZoneWidth);

        var gauge = UiWidgets.GaugeTrack("Progress", main);
        UiWidgets.Place(gauge.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(BarWidth, 30f));
        screen.processFiller = UiWidgets.GaugeFill("Fill", gauge.RectTransform, UiStyle.Gold);

        // The two buttons are 280 wide with their positions 300 apart, which leaves a gap of 20
        // between them.
        screen.buttonFishing = ScreenKit.Button("Reel", main, "fishing_pull", UiStyle.Ember, new Vector2(-150f, -150f), new Vector2(280f, UiStyle.PrimaryButtonSize.Y));
        screen.buttonSkip = ScreenKit.Button("Skip", main, "fishing_skip", UiStyle.Ash, new Vector2(150f, -150f), new Vector2(280f, UiStyle.PrimaryButtonSize.Y));
        // Hidden last, once all parts are assigned; the screen's Show activates it.
        root.GameObject.SetActive(false);
        return screen;
    }
}
