using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Motor;
using Campfire.Engine.Physics;
using Campfire.Game.Player.Movement;
using Campfire.Game.Player.Skins;

namespace Campfire.Game.Player;

/// <summary>
/// Puts the player together the way the game scene holds it: the body with its motor, animator and movement
/// graph, the brain, the player behaviour, the figure of primitives and the revive shield. Nothing is
/// initialised: the game's start-up calls <see cref="Kelvo_PlayerBehavior.Initialise"/>.
/// </summary>
public static class PlayerBuilder
{
    public const string PlayerTag = "Player";

    /// <summary>The layer of characters (the player and the bots), when the game has named it.</summary>
    public const string CharacterLayerName = "Character";

    /// <summary>The layer of climbable trusses, when the game has named it.</summary>
    public const string TrussLayerName = "Truss";

    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.9f;

    /// <summary>How fast a climb reaches its speed (m/s²).</summary>
    public const float ClimbAcceleration = 20f;

    public const float RespawnTime = 3f;

    /// <summary>Extra speed along the move input at a jump (m/s): a hop, not a leap.</summary>
    public const float JumpForwardSpeed = 2f;

    private static readonly Color ShieldColor = new(0.45f, 0.8f, 1f, 0.35f);

    /// <param name="position">Where the feet stand.</param>
    /// <param name="cameraReference">Whose forward is the input's forward (the main camera); none: world axes.</param>
    /// <param name="trussLayers">The layers that can be climbed; by default the layer named "Truss", if any.</param>
    public static Kelvo_PlayerBehavior Create(Vector3 position, Transform? cameraReference = null, int? trussLayers = null)
    {
        var body = new GameObject("Player") { Tag = PlayerTag };
        var characterLayer = LayerMask.NameToLayer(CharacterLayerName);
        if (characterLayer >= 0) body.Layer = characterLayer;
        body.Transform.Position = position;

        var motor = body.AddComponent<CharacterMotor>();
        motor.SetCapsuleDimensions(CapsuleRadius, CapsuleHeight, CapsuleHeight / 2f);
        var animator = body.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorController.Create();

        var normal = body.AddComponent<NormalMovement>();
        normal.OrientationMethod = OrientationMode.TowardsMovement;
        normal.JumpScalableForwardSpeed = JumpForwardSpeed;
        var climbing = body.AddComponent<TrussClimbing>();
        climbing.m_trussLayer = trussLayers ?? DefaultTrussLayers();
        climbing.m_verticalAcceleration = ClimbAcceleration;
        var death = body.AddComponent<DeathState>();
        death.m_respawnTime = RespawnTime;

        var brain = body.AddComponent<Kelvo_PlayerVorixBrain>();
        brain.ExternalRotationReference = cameraReference;
        var controller = body.AddComponent<Kelvo_VorixStateController>();
        controller.m_brain = brain;
        controller.m_currentState = normal;
        controller.m_blackboard = new VorixStateBlackboard(null, motor, animator);
        var machine = body.AddComponent<Kelvo_StateMachineInitializer>();
        machine.StateController = controller;
        machine.kelvoVorixStateController = controller;
        machine.m_normalMovement = normal;
        machine.m_trussClimbing = climbing;
        machine.m_deathState = death;
        machine.Wire();

        var player = body.AddComponent<Kelvo_PlayerBehavior>();
        player.playerVorixBrain = brain;
        player.playerStateMachine = machine;
        var aim = GameObject.CreateChild("PosBuilding", body.Transform).Transform;
        aim.LocalPosition = new Vector3(0f, 0f, 2f);
        player.posBuilding = aim;
        player.meshShield = Shield(body.Transform);

        var model = GameObject.CreateChild("Model", body.Transform).AddComponent<PlayerFigure>();
        model.animator = animator;
        model.Build();
        return player;
    }

    private static int DefaultTrussLayers()
    {
        var layer = LayerMask.NameToLayer(TrussLayerName);
        return layer >= 0 ? 1 << layer : LayerMask.Nothing;
    }

    private static MeshRenderer Shield(Transform body)
    {
        var shield = GameObject.CreateChild("Shield", body);
        shield.Transform.LocalPosition = new Vector3(0f, CapsuleHeight / 2f, 0f);
        shield.Transform.LocalScale = new Vector3(1.4f, 2.2f, 1.4f);
        var renderer = shield.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Color = ShieldColor;
        renderer.Unlit = true;
        renderer.Enabled = false;
        return renderer;
    }
}
