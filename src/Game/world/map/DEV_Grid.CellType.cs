namespace Campfire.Game.World;

public sealed partial class DEV_Grid
{
    /// <summary>The ground of a map cell.</summary>
    public enum CellType
    {
        None = 0,
        Ground = 1,
        Sand = 2,
        Snow = 3,
        Lava = 4,
        Swamp = 5,
    }
}
