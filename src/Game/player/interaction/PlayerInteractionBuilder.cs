using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Adds the player's interaction to a body that <see cref="PlayerBuilder"/> made: the reach trigger in front of
/// the feet, the ring around the body that notices enemies, the relay of the swing's hit event beside the animator (with the hit event in the swing clips), and
/// the hand that holds the tools at the end of the figure's right arm, and the companions of
/// <see cref="PlayerCompanionsBuilder"/>.
/// </summary>
public static class PlayerInteractionBuilder
{
    public const float ReachRadius = 1.6f;
    public static readonly Vector3 ReachCentre = new(0f, 1f, 0.7f);

    /// <summary>
    /// The ring that notices enemies around the body: as far as the melee enemies strike from, and inside what the
    /// reach covers once the player faces them.
    /// </summary>
    public const float SenseRadius = 2.2f;
    public static readonly Vector3 SenseCentre = new(0f, 1f, 0f);

    /// <summary>Where the hand sits on the right arm's joint, at the end of the arm.</summary>
    public static readonly Vector3 HandOffset = new(0f, -0.68f, 0.05f);

    /// <summary>The tool points forward out of the fist.</summary>
    public static readonly Vector3 HandAngles = new(90f, 0f, 0f);

    public static Transform Add(Kelvo_PlayerBehavior player)
    {
        InteractionLayers.Define();
        player.rsNodeTrigger = TriggerSphere("Reach", player.Transform, ReachCentre, ReachRadius).AddComponent<Kelvo_PlayerRsNodeTrigger>();
        player.enemySense = TriggerSphere("EnemySense", player.Transform, SenseCentre, SenseRadius).AddComponent<PlayerEnemySense>();

        var animator = player.GetComponent<Animator>();
        if (animator?.Controller is { } controller) SwingHitEvents.AddTo(controller);
        player.GameObject.AddComponent<Kelvo_PlayerAnimationHandler>().Initialise(player);

        var arm = player.GetComponentInChildren<PlayerFigure>()?.RightArm ?? player.Transform;
        var hand = GameObject.CreateChild("Hand", arm).Transform;
        hand.LocalPosition = HandOffset;
        hand.LocalEulerAngles = HandAngles;
        InteractionLinks.HoldPoints = point => point is LocalPeople.HandRight or LocalPeople.HandLeft && !hand.IsDestroyed ? hand : null;
        PlayerCompanionsBuilder.Add(player, hand);
        return hand;
    }

    /// <summary>A trigger sphere on a child of the player, on a layer that taps never hit.</summary>
    private static GameObject TriggerSphere(string name, Transform player, Vector3 centre, float radius)
    {
        var child = GameObject.CreateChild(name, player);
        child.Layer = PhysicsLayers.IgnoreRaycast;
        child.Transform.LocalPosition = centre;
        var sphere = child.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return child;
    }
}
