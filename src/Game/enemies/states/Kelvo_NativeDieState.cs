using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A native dying: nothing more to do until it comes back alive.</summary>
public sealed class Kelvo_NativeDieState : StateBehavior<Kelvo_NativeEnemy>
{
    public Kelvo_NativeDieState(Kelvo_NativeEnemy target)
        : base(target)
    {
    }
}
