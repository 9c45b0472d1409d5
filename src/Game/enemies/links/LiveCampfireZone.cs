using System.Numerics;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>The loaded world's campfire as enemies see it; before it stands, a cold camp at the origin.</summary>
public sealed class LiveCampfireZone : ICampZone
{
    public Vector3 Centre => Kelvo_Campfire.Current?.OriginPositionOfDT ?? Vector3.Zero;

    public float Radius => Kelvo_Campfire.Current?.distanceDrop ?? CampfireRules.CampRadius;

    public int Fuel => Kelvo_Campfire.Current?.CurProcess ?? 0;
}
