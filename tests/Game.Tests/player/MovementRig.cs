/*
 * Builds a player body with motor, animator, movement states, brain and state controller, so that
 * movement can be tested without the rest of the game. The constructor does the wiring; a test
 * then sets a speed on the controller, pushes an input and steps its host. Death causes reported
 * by the initializer collect in a list that tests can read. A HeadlessHost is created by the tests
 * before the rig.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Motor;
using Campfire.Engine.Physics;
using Campfire.Game.Player;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Tests.Player;

/// <summary>
/// A character on flat ground (top at y 0) with the whole movement graph, moved by writing its input holder
/// directly (the plain brain only adds the camera direction).
/// </summary>
internal sealed class MovementRig
{
    public const int PlayerLayer = 8;
    /// <summary>
    /// Layers are indices, while the climbing state takes a bit mask: 1 &lt;&lt; 9 sets only bit 9.
    /// </summary>
    public const int TrussLayer = 9;

    /// <summary>
    /// The order matters: components exist before they are assigned to each other, the state
    /// controller gets its brain, start state and blackboard before Wire and Init run, and
    /// Initialise comes last, when the whole graph is connected.
    /// </summary>
    public MovementRig(Vector3? start = null)
    {
        // A box 1 high centred at -0.5 has its top at y 0; the default start puts the body 0.01
        // above it.
        Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        Body = new GameObject("Player") { Layer = PlayerLayer, Tag = "Player" };
        Body.Transform.Position = start ?? new Vector3(0f, 0.01f, 0f);
        Motor = Body.AddComponent<CharacterMotor>();
        Animator = Body.AddComponent<Animator>();
        Animator.Controller = PlayerAnimatorController.Create();
        Normal = Body.AddComponent<NormalMovement>();
        Climbing = Body.AddComponent<TrussClimbing>();
        Climbing.m_trussLayer = 1 << TrussLayer;
        Death = Body.AddComponent<DeathState>();
        Brain = Body.AddComponent<VorixBrain>();
        Controller = Body.AddComponent<VorixStateController>();
        Controller.m_brain = Brain;
        Controller.m_currentState = Normal;
        Controller.m_blackboard = new VorixStateBlackboard(null, Motor, Animator);
        Initializer = Body.AddComponent<StateMachineInitializer>();
        Initializer.StateController = Controller;
        Initializer.m_normalMovement = Normal;
        Initializer.m_trussClimbing = Climbing;
        Initializer.m_deathState = Death;
        Initializer.Wire();
        Initializer.Init(cause => Deaths.Add(cause));
        Controller.Initialise();
    }

    public BoxCollider Ground { get; }

    public GameObject Body { get; }

    public CharacterMotor Motor { get; }

    public Animator Animator { get; }

    public NormalMovement Normal { get; }

    public TrussClimbing Climbing { get; }

    public DeathState Death { get; }

    public VorixBrain Brain { get; }

    public VorixStateController Controller { get; }

    public StateMachineInitializer Initializer { get; }

    public List<string> Deaths { get; } = new();

    public VorixInputHolder Input => Brain.InputHolder;

    public Vector3 Position => Body.Transform.Position;

    /// <summary>
    /// Leaves out the vertical part, so jumping, falling and climbing do not count as walking
    /// speed.
    /// </summary>
    public float PlanarSpeed => new Vector2(Motor.BaseVelocity.X, Motor.BaseVelocity.Z).Length();

    /// <summary>
    /// The position is the box's centre, so a box resting on the ground needs y equal to half its
    /// height.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = center;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>A climbable box whose face toward the start looks down -z at <paramref name="faceZ"/>.</summary>
    public static BoxCollider Truss(float faceZ, float height) =>
        Box("Truss", new Vector3(0f, height / 2f, faceZ + 0.2f), new Vector3(2f, height, 0.4f), TrussLayer);

    /// <summary>
    /// The input stays in the holder across frames until the next Push, so one call is enough for a
    /// long walk.
    /// </summary>
    public void Push(Vector3 input) => Input.moveInputVector = input;
}
