namespace Campfire.Engine.Physics;

/// <summary>The base of every collider. The physics module gives it a shape and raises trigger contacts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger { get; set; }
}
