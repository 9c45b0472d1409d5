using System.Numerics;
using Campfire.Engine.UI;
using Campfire.Game.Scenes;

namespace Campfire.Game.UI;

/// <summary>
/// Builds a Yes-or-No popup in the screens' look: the dimmed background, the panel with its title and text, the
/// two buttons side by side (stacked until they part) and the late close button.
/// </summary>
public static class ChoicePopupBuilder
{
    public static readonly Vector2 PanelSize = new(620f, 560f);
    public const float ButtonHeight = 96f;
    public const float ButtonsY = -180f;
    public const float Gap = 10f;

    /// <param name="partDistance">How far each button moves from the middle; the buttons are as wide as leaves them a gap once parted.</param>
    public static T Build<T>(string name, RectTransform canvas, string titleTerm, string textTerm, string yesTerm, string noTerm, float partDistance)
        where T : ChoicePopup, new()
    {
        var buttonSize = new Vector2(2f * partDistance - Gap, ButtonHeight);
        var popup = ScreenKit.Popup<T>(name, canvas, titleTerm, PanelSize, out var panel);
        ScreenKit.Text("Body", panel, textTerm, 32f, new Vector2(0f, 10f), new Vector2(520f, 220f));
        popup.btnNo = ScreenKit.Button("No", panel, noTerm, ScreenKit.QuietColor, new Vector2(0f, ButtonsY), buttonSize);
        popup.btnYes = ScreenKit.Button("Yes", panel, yesTerm, ScreenKit.AccentColor, new Vector2(0f, ButtonsY), buttonSize);
        popup.rectNo = popup.btnNo.RectTransform;
        popup.rectYes = popup.btnYes.RectTransform;
        popup.btnClose = ScreenKit.CloseButton(panel);
        return popup;
    }
}
