using Campfire.Engine;
using Campfire.Game.Foundations;

using Campfire.Game.Enemies;

namespace Campfire.Game.DevTools;

/// <summary>Holds the showcase's enemies facing the camera and, once they are out, has them strike or fall.</summary>
public sealed class EnemyShowcasePoser : Behaviour
{
    public const float OutSeconds = 1.6f;

    public List<Kelvo_BaseEnemy> enemies = new();
    public string pose = "";

    private bool _posed;

    protected override void Update()
    {
        foreach (var enemy in enemies)
        {
            if (enemy.agent is { } agent) agent.IsStopped = true;
        }

        if (_posed || Time.Now < OutSeconds) return;
        _posed = true;
        foreach (var enemy in enemies)
        {
            if (pose == "attack") enemy.animator?.SetBool(Kelvo_BaseEnemy.ATTACK_TRIGGER, true);
            else if (pose == "death") enemy.Die();
        }
    }
}
