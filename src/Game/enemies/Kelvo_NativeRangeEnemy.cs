using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>The archer: when its draw ends it shoots an arrow from its bow at the player.</summary>
public sealed class Kelvo_NativeRangeEnemy : Kelvo_NativeEnemy
{
    public Transform? posShoot;

    public override void OnHitEnd()
    {
        base.OnHitEnd();
        var arrow = Kelvo_ObjectPool.Instance?.GetArrowArrowEnemy();
        if (arrow is null) return;
        var flight = arrow.GetComponent<IEnemyArrow>();
        if (flight is null)
        {
            DebugLogger.LogError(this, "Null arrow on the enemy arrow");
            Kelvo_ObjectPool.Instance?.Return(arrow);
            return;
        }

        flight.SetData(this, (posShoot ?? Transform).Position);
    }
}
