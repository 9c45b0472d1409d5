namespace Campfire.Game.UI;

/// <summary>The groups of the HUD's inventory bar, in bar order after the two fixed slots.</summary>
public enum ToolBarGroup
{
    Craft = 0,
    Food = 1,
    Tool = 2,
    Other = 3,
}
