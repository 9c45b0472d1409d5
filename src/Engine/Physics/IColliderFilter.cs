namespace Campfire.Engine.Physics;

/// <summary>Decides which colliders a query considers.</summary>
internal interface IColliderFilter
{
    bool Accepts(Collider collider);
}
