namespace Campfire.Game.Player;

/// <summary>How a figure's hair is cut.</summary>
public enum HairStyle
{
    /// <summary>No hair: a bare head.</summary>
    None = 0,

    /// <summary>A cap of hair over the crown and the back of the head, a fringe over the brow.</summary>
    Short = 1,

    /// <summary>Short hair, and more falling from the back of the head to the shoulders.</summary>
    Long = 2,
}
