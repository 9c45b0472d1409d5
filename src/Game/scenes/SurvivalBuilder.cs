using Campfire.Engine.UI;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Scenes;

/// <summary>
/// What the player lives by in the game scene: the held templates of gathered items, the HUD's health, hunger and
/// battery gauges, the refill and revive popups on the game's canvas, and the crusher's popups over the player.
/// </summary>
public static class SurvivalBuilder
{
    public static void Add(Kelvo_GameController game)
    {
        HeldItemTemplates.Register();
        var screens = game.uiController;
        if (screens is null) return;
        if (screens.uiGame is { } hud)
        {
            GaugeBuilder.Add(hud);
            PlayerLinks.Hud = hud;
        }

        var canvas = screens.GetComponent<RectTransform>();
        if (canvas is not null)
        {
            screens.uis.Add(FillPopupBuilder.Build(canvas));
            screens.uis.Add(RevivePopupBuilder.Build(canvas));
        }

        CampLinks.NotifyCraft = (amount, resource) => Kelvo_PlayerBehavior.GetBehavior()?.NotifyRsCraft(resource, amount);
    }
}
