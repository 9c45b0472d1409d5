/*
 * Builds the developer popup in code and hands its buttons and state labels to the popup's fields.
 * Add creates the panel, fills a grid through Cell and Toggle, then registers the popup with the
 * screen controller and attaches the key listener. Toggle builds on Cell, adding a second label
 * for the current state.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Scenes;
using Campfire.Game.UI;

namespace Campfire.Game.DevTools;

/// <summary>The developer popup on the game canvas, two columns of six buttons, and the key that opens it.</summary>
public static class CheatPanelBuilder
{
    private static readonly Vector2 PanelSize = new(680f, 900f);
    private static readonly Vector2 ButtonSize = new(300f, 104f);
    private const float RowStep = 124f;
    /// <summary>
    /// Height of row 0; later rows step down, so row 5 lies at 270 - 5 * 124 = -350.
    /// </summary>
    private const float FirstRowY = 270f;

    public static Kelvo_UICheat Add(Kelvo_UIController screens)
    {
        var canvas = screens.GetComponent<RectTransform>()!;
        var popup = ScreenKit.Popup<Kelvo_UICheat>("cheat", canvas, "cheat_title", PanelSize, out var panel);
        popup.btnClose = ScreenKit.CloseButton(panel);

        popup.plankButton = Cell(panel, 0, 0, "cheat_plank");
        popup.screwButton = Cell(panel, 1, 0, "cheat_screw");
        popup.gemButton = Cell(panel, 0, 1, "cheat_coin");
        popup.hungryButton = Cell(panel, 1, 1, "cheat_hunger");
        popup.toolButton = Cell(panel, 0, 2, "cheat_tools");
        popup.bulletButton = Cell(panel, 1, 2, "cheat_bullets");
        // The texts and colours passed to Toggle are only starting values; the out labels go into
        // the popup's fields so the state can be rewritten later.
        popup.immortalButton = Toggle(panel, 0, 3, "cheat_immortal", "(Off)", Kelvo_UICheat.OffColor, out popup.immortalText);
        popup.onOffMapLimitButton = Toggle(panel, 1, 3, "cheat_map_limit", "(On)", Kelvo_UICheat.OnColor, out popup.onOffMapLimitText);
        popup.nextEnvironmentButton = Cell(panel, 0, 4, "cheat_next_phase");
        popup.switchModeButton = Toggle(panel, 1, 4, "cheat_mode", string.Empty, Kelvo_UICheat.OnColor, out popup.switchModeText);
        popup.adsButton = Toggle(panel, 0, 5, "cheat_ads", "On", Kelvo_UICheat.OnColor, out popup.adsText);
        popup.showAoaButton = Cell(panel, 1, 5, "cheat_aoa");

        screens.uis.Add(popup);
        // The listener sits on the controller's object, not on the popup, so it does not depend on
        // the popup being shown.
        screens.GameObject.AddComponent<CheatKey>();
        return popup;
    }

    private static ButtonEffect Cell(RectTransform panel, int column, int row, string term)
    {
        // Subtracting 0.5 puts columns 0 and 1 equally far left and right of the middle, with 2 *
        // Gap between them.
        var position = new Vector2((column - 0.5f) * (ButtonSize.X + 2f * UiStyle.Gap), FirstRowY - row * RowStep);
        var color = row < 3 ? UiStyle.Ember : UiStyle.Moss;
        var button = ScreenKit.Button(term, panel, term, color, position, ButtonSize);
        if (button.Transform.Find("Caption")?.GameObject.GetComponent<Label>() is { } caption) caption.MinFontSize = UiStyle.FontMin;
        return button;
    }

    private static ButtonEffect Toggle(RectTransform panel, int column, int row, string term, string state, Color stateColor, out Label? stateLabel)
    {
        var button = Cell(panel, column, row, term);
        // The insets share out the button's height of 104: the caption keeps 104 - 40 - 6 = 58 and
        // the state label 104 - 6 - 64 = 34, so the two meet without overlapping. Change both
        // together.
        button.Transform.Find("Caption")?.GameObject.GetComponent<RectTransform>()?.Stretch(12f, 12f, 40f, 6f);
        var label = UIBuilder.CreateLabel("State", button.RectTransform, state, UiStyle.FontHud);
        label.Color = stateColor;
        label.AutoSize = true;
        label.MinFontSize = UiStyle.FontMin;
        label.RectTransform.Stretch(12f, 12f, 6f, 64f);
        stateLabel = label;
        return button;
    }
}
