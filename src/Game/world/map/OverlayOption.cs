using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>One legend entry of the map grid: the overlay mark drawn on a cell and the node it stands for.</summary>
public sealed class OverlayOption
{
    public CellRsNodeType name;

    /// <summary>The overlay's identity; cells carry the same identity to say they hold this node.</summary>
    public string? sprite;

    public OverlayOption()
    {
    }

    public OverlayOption(CellRsNodeType name, string sprite)
    {
        this.name = name;
        this.sprite = sprite;
    }
}
