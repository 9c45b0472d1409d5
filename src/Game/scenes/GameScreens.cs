/*
 * Assembles the game canvas and returns its Kelvo_UIController with the screens attached. Build
 * creates the canvas, puts the controller on the canvas object itself, then adds the HUD, the list
 * of screens in uis and the two popups that have their own fields. Popups made here get their
 * frame, title and hidden state from ScreenKit.Popup, and the private builders add only the
 * contents and link the buttons. GameScene calls Build while the scene is set up and afterwards
 * fills in further fields, such as uiNotify.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Scenes;

/// <summary>The game scene's canvas: the screen controller, the HUD and the popups of the start of play, the shop and the settings.</summary>
public static class GameScreens
{
    public const int SortingOrder = 0;

    /// <summary>
    /// The height places the contents: ScreenKit puts the title at 560 / 2 - 70 = 210, and the
    /// buttons at -190 stay above the lower edge at -280.
    /// </summary>
    public static readonly Vector2 PopupSize = new(620f, 560f);
    public static readonly Vector2 FieldSize = new(480f, 90f);
    public const int NameLimit = 16;

    public static Kelvo_UIController Build(Kelvo_GameData? gameData = null)
    {
        // Without data from the caller this takes the cached content that GameScene also uses, so
        // the shop and language popups read the same game data.
        gameData ??= GameSceneContent.Get().GameData;
        var canvas = ScreenKit.Canvas("GameCanvas", SortingOrder, null);
        var root = canvas.RectTransform;
        // GameScene later asks the controller for its RectTransform to place the touch controls,
        // so the component has to stay on the canvas object.
        var controller = canvas.GameObject.AddComponent<Kelvo_UIController>();
        canvas.GameObject.AddComponent<GameHudScreens>();

        controller.uiGame = HudBuilder.Build(root);
        controller.uiGame.GameObject.AddComponent<BannerInset>();

        controller.uis.Add(BuildMainMenu(root));
        controller.uis.Add(ShopPopupBuilder.Build(root, gameData));
        controller.uis.Add(SettingsPopupBuilder.Build(root));
        controller.uis.Add(LanguagePopupBuilder.Build(root, gameData));
        controller.uis.Add(BuildName(root));
        controller.uis.Add(TutorialPagesBuilder.Build(root, World.TutorialData.Load().pages));
        // These two are reached through their own fields and are not entered in uis, so code that
        // walks the list does not meet them.
        controller.uiForceUpdate = BuildForceUpdate(root);
        controller.uiNoInternet = BuildNoInternet(root);
        return controller;
    }

    private static Kelvo_UIMainMenu BuildMainMenu(RectTransform root)
    {
        var screen = ScreenKit.Fill("UIMainMenu", root);
        var menu = screen.GameObject.AddComponent<Kelvo_UIMainMenu>();
        ScreenKit.FillBox("Background", screen, UiStyle.Night);
        ScreenKit.Text("Title", screen, "game_title", UiStyle.FontDisplay, new Vector2(0f, 260f), new Vector2(640f, 130f));
        menu.btnPlay = ScreenKit.Button("Play", screen, "play", UiStyle.Ember, new Vector2(0f, -120f), new Vector2(420f, 110f));
        // The menu is built without ScreenKit.Popup, which hides what it makes, so it has to be
        // hidden here.
        screen.GameObject.SetActive(false);
        return menu;
    }

    private static Kelvo_UINamePlayer BuildName(RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UINamePlayer>("name_player", root, "your_name", PopupSize, out var panel);
        var well = ScreenKit.Box("Field", panel, UiStyle.Well, new Vector2(0f, 30f), FieldSize, UiStyle.Radius);
        var field = well.GameObject.AddComponent<TextField>();
        field.characterLimit = NameLimit;
        // The empty term keeps a LocalizedLabel off this label, so no translation is tied to the
        // typed name.
        field.textLabel = ScreenKit.Text("Text", well.RectTransform, string.Empty, UiStyle.FontHeading, Vector2.Zero, FieldSize);
        field.textLabel.Alignment = UIAlignment.MiddleLeft;
        field.textLabel.Wrap = false;
        // Stretching replaces the fixed position and size given above with insets from the well,
        // so the text follows the well's size.
        field.textLabel.RectTransform.Stretch(UiStyle.Padding + UiStyle.Gap, UiStyle.Padding, 4f, 4f);
        var hint = ScreenKit.Text("Placeholder", well.RectTransform, "name_hint", UiStyle.FontBody, Vector2.Zero, FieldSize);
        hint.Color = UiStyle.Ash;
        hint.RectTransform.Stretch(UiStyle.Padding, UiStyle.Padding, 4f, 4f);
        // The field gets the hint as a whole object, separate from the typed text, so it can be
        // switched without touching the name.
        field.placeholder = hint.GameObject;
        popup.inputFieldName = field;
        popup.okButton = ScreenKit.Button("OK", panel, "ok", UiStyle.Ember, new Vector2(0f, -190f), UiStyle.PrimaryButtonSize);
        return popup;
    }

    private static Kelvo_UIForceUpdate BuildForceUpdate(RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UIForceUpdate>("force_update", root, "update_title", PopupSize, out var panel);
        ScreenKit.Text("Body", panel, "update_text", UiStyle.FontBody, new Vector2(0f, 20f), new Vector2(520f, 240f));
        popup.buttonForce = ScreenKit.Button("Update", panel, "update_button", UiStyle.Ember, new Vector2(0f, -190f), UiStyle.PrimaryButtonSize);
        return popup;
    }

    private static Kelvo_UINoInternet BuildNoInternet(RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UINoInternet>("no_internet", root, "no_internet_title", PopupSize, out var panel);
        ScreenKit.Text("Body", panel, "no_internet_text", UiStyle.FontBody, new Vector2(0f, 20f), new Vector2(520f, 240f));
        popup.btnWifi = ScreenKit.Button("Wifi", panel, "wifi_settings", UiStyle.Ember, new Vector2(0f, -190f), UiStyle.PrimaryButtonSize);
        return popup;
    }
}
