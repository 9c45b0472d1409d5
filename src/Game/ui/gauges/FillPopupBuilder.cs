using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>The refill offer on the game's canvas; its title is set by the gauge that opens it.</summary>
public static class FillPopupBuilder
{
    public const string Name = "fill";

    public static Kelvo_UIFill Build(RectTransform canvas)
    {
        var popup = ChoicePopupBuilder.Build<Kelvo_UIFill>(Name, canvas, string.Empty, "fill_text", "yes", "no", Kelvo_UIFill.ButtonsPart);
        popup.titleText = popup.main?.Transform.Find("Title")?.GameObject.GetComponent<Label>();
        return popup;
    }
}
