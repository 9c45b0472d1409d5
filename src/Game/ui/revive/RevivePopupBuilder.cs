/*
 * Passes the revive texts to the shared choice popup builder, with the same button distance
 * Kelvo_UIRevive reports as its PartDistance.
 */
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>The revive offer on the game's canvas.</summary>
public static class RevivePopupBuilder
{
    public const string Name = "revive";

    public static Kelvo_UIRevive Build(RectTransform canvas) =>
        ChoicePopupBuilder.Build<Kelvo_UIRevive>(Name, canvas, "revive_title", "revive_text", "revive_yes", "revive_no", Kelvo_UIRevive.ButtonsPart);
}
