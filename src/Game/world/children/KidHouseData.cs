using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>A guarded house at a layout spot, holding the child of one colour.</summary>
public sealed class KidHouseData : CampData
{
    public KidColor kidColor = KidColor.Green;
}
