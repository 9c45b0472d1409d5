namespace Campfire.Game.World;

/// <summary>How a door's leaf opens: it turns on its hinge or slides.</summary>
public enum DoorOpenType
{
    Rotate = 0,
    Pull = 1,
}
