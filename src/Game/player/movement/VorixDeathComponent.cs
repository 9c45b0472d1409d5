using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Engine.Physics;

namespace Campfire.Game.Player.Movement;

/// <summary>Scene scaffolding of the kit: says when a kill block is touched. The kill itself is the state graph's.</summary>
public sealed class VorixDeathComponent : Behaviour
{
    public const string KillTag = "Kill";

    /// <summary>A solid contact began; the engine reports solid contacts through the motor, so only the kit calls this.</summary>
    public void OnCollisionEnter(Collider other)
    {
        if (other.CompareTag(KillTag)) Log.Info("Player has died!");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(KillTag)) Log.Info("Player has died! trigger");
    }
}
