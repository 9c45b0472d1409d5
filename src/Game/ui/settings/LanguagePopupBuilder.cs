using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;

namespace Campfire.Game.UI;

/// <summary>The language popup on the game's canvas: a two-column grid of the 16 languages and the OK button.</summary>
public static class LanguagePopupBuilder
{
    public const string Name = "language";

    /// <summary>As tall as fits under the ad banner, so the close button in its corner is never under the ad.</summary>
    public static readonly Vector2 PanelSize = new(680f, 1100f);

    /// <summary>
    /// The OK button sits right of the middle, clear of the medium rectangle this popup shows in the bottom-left
    /// corner: the panel is too tall for the button to go above it.
    /// </summary>
    public static readonly float OkX = AdScreens.MRecSize.X + UiStyle.Gap + UiStyle.PrimaryButtonSize.X / 2f - CanvasScaler.DefaultReferenceResolution.X / 2f;
    public static readonly Vector2 CellSize = new(300f, 88f);
    public const float FlagWidth = 64f;

    /// <summary>The term each language's table writes its own name under.</summary>
    public const string OwnNameTerm = "language_name";

    public static Kelvo_UILanguage Build(RectTransform canvas, Kelvo_GameData? gameData)
    {
        var popup = ScreenKit.Popup<Kelvo_UILanguage>(Name, canvas, "language", PanelSize, out var panel);
        popup.gameData = gameData;
        popup.btnClose = ScreenKit.CloseButton(panel);
        popup.nameLanguages = OwnNames();

        var rows = (GameLanguages.All.Count + 1) / 2;
        var gridSize = new Vector2(2f * CellSize.X + UiStyle.Gap, rows * CellSize.Y + (rows - 1) * UiStyle.Gap);
        var grid = UIBuilder.CreateRect("Languages", panel, new Vector2(0f, 10f), gridSize);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(UiStyle.Gap, UiStyle.Gap);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        popup.parentButton = grid;
        popup.languageButton = Template(panel);
        popup.buttonOk = ScreenKit.Button("OK", panel, "ok", UiStyle.Ember, new Vector2(OkX, -PanelSize.Y / 2f + 80f), UiStyle.PrimaryButtonSize);
        return popup;
    }

    /// <summary>Each language's name as its own table writes it, in the language list's order.</summary>
    public static string[] OwnNames()
    {
        var localizer = Localizer.Current;
        return GameLanguages.All.Select(language => localizer.TryTranslate(OwnNameTerm, language.Name, out var own) ? own : language.Name).ToArray();
    }

    private static Kelvo_LanguageButton Template(RectTransform holder)
    {
        var back = ScreenKit.Box("LanguageButton", holder, UiStyle.Ash, Vector2.Zero, CellSize, UiStyle.Radius);
        var button = back.GameObject.AddComponent<Kelvo_LanguageButton>();
        button.langButton = back.GameObject.AddComponent<ButtonEffect>();
        button.bg = back;
        button.icon = UIBuilder.CreateImage("Flag", back.RectTransform, Color.White);
        button.icon.RaycastTarget = false;
        UiWidgets.Place(button.icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(UiStyle.PaddingTight + FlagWidth / 2f, 0f), new Vector2(FlagWidth, FlagWidth));
        button.nameLanguage = UiWidgets.Caption("Name", back.RectTransform, string.Empty, UiStyle.FontBody);
        button.nameLanguage.Alignment = UIAlignment.MiddleLeft;
        button.nameLanguage.RectTransform.Stretch(UiStyle.PaddingTight + FlagWidth + UiStyle.Gap, 44f, 4f, 4f);
        var tick = UIBuilder.CreateImage("Tick", back.RectTransform, UiStyle.Gold);
        tick.CornerRadius = 12f;
        tick.RaycastTarget = false;
        UiWidgets.Place(tick.RectTransform, new Vector2(1f, 0.5f), new Vector2(-UiStyle.Padding - 12f, 0f), new Vector2(24f, 24f));
        tick.GameObject.SetActive(false);
        button.tick = tick.GameObject;
        back.GameObject.SetActive(false);
        return button;
    }
}
