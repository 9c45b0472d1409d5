using System.Numerics;
using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.Scenes;

/// <summary>The game scene's canvas: the screen controller, the HUD and the popups of the start of play.</summary>
public static class GameScreens
{
    public const int SortingOrder = 0;

    private static readonly Vector2 PopupSize = new(620f, 560f);

    public static Kelvo_UIController Build()
    {
        var canvas = ScreenKit.Canvas("GameCanvas", SortingOrder, null);
        var root = canvas.RectTransform;
        var controller = canvas.GameObject.AddComponent<Kelvo_UIController>();

        controller.uiGame = HudBuilder.Build(root);
        controller.uiGame.GameObject.AddComponent<BannerInset>();

        controller.uis.Add(BuildMainMenu(root));
        controller.uis.Add(BuildLanguage(root));
        controller.uis.Add(BuildName(root));
        controller.uis.Add(BuildTutorial(root));
        controller.uiForceUpdate = BuildForceUpdate(root);
        controller.uiNoInternet = BuildNoInternet(root);
        return controller;
    }

    private static Kelvo_UIMainMenu BuildMainMenu(Engine.UI.RectTransform root)
    {
        var screen = ScreenKit.Fill("UIMainMenu", root);
        var menu = screen.GameObject.AddComponent<Kelvo_UIMainMenu>();
        ScreenKit.FillBox("Background", screen, new Color(0.07f, 0.09f, 0.14f, 0.85f));
        ScreenKit.Text("Title", screen, "game_title", 88f, new Vector2(0f, 260f), new Vector2(640f, 130f));
        menu.btnPlay = ScreenKit.Button("Play", screen, "play", ScreenKit.AccentColor, new Vector2(0f, -120f), new Vector2(420f, 110f));
        screen.GameObject.SetActive(false);
        return menu;
    }

    private static Kelvo_UILanguage BuildLanguage(Engine.UI.RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UILanguage>("language", root, "language", PopupSize, out var panel);
        ScreenKit.Text("Current", panel, "language_name", 40f, new Vector2(0f, 30f), new Vector2(520f, 80f));
        popup.buttonOk = ScreenKit.Button("OK", panel, "ok", ScreenKit.AccentColor, new Vector2(0f, -190f), new Vector2(360f, 96f));
        return popup;
    }

    private static Kelvo_UINamePlayer BuildName(Engine.UI.RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UINamePlayer>("name_player", root, "your_name", PopupSize, out var panel);
        ScreenKit.Box("Field", panel, new Color(0.08f, 0.07f, 0.06f), new Vector2(0f, 30f), new Vector2(480f, 90f), 16f);
        popup.okButton = ScreenKit.Button("OK", panel, "ok", ScreenKit.AccentColor, new Vector2(0f, -190f), new Vector2(360f, 96f));
        return popup;
    }

    private static Kelvo_UITutorial BuildTutorial(Engine.UI.RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UITutorial>("tutorial", root, "help_title", PopupSize, out var panel);
        ScreenKit.Text("Body", panel, "help_text", 32f, new Vector2(0f, -20f), new Vector2(520f, 300f));
        popup.btnClose = ScreenKit.CloseButton(panel);
        return popup;
    }

    private static Kelvo_UIForceUpdate BuildForceUpdate(Engine.UI.RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UIForceUpdate>("force_update", root, "update_title", PopupSize, out var panel);
        ScreenKit.Text("Body", panel, "update_text", 32f, new Vector2(0f, 20f), new Vector2(520f, 240f));
        popup.buttonForce = ScreenKit.Button("Update", panel, "update_button", ScreenKit.AccentColor, new Vector2(0f, -190f), new Vector2(360f, 96f));
        return popup;
    }

    private static Kelvo_UINoInternet BuildNoInternet(Engine.UI.RectTransform root)
    {
        var popup = ScreenKit.Popup<Kelvo_UINoInternet>("no_internet", root, "no_internet_title", PopupSize, out var panel);
        ScreenKit.Text("Body", panel, "no_internet_text", 32f, new Vector2(0f, 20f), new Vector2(520f, 240f));
        popup.btnWifi = ScreenKit.Button("Wifi", panel, "wifi_settings", ScreenKit.AccentColor, new Vector2(0f, -190f), new Vector2(360f, 96f));
        return popup;
    }
}
