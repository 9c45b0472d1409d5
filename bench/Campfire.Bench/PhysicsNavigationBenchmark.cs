/*
 * Builds a seeded world of colliders, agents and one character motor inside a headless host, then
 * measures a whole engine frame, a batch of raycasts and one long path search. Setup must run
 * first: it fills the mover and agent lists, creates the host that Frame steps, and calls Frame
 * itself to bring the world to a settled state. Frame carries its state on from call to call
 * through the frame counter and the random generator. The motor calls back into this class for
 * rotation and velocity, which it works out from that same counter and the motor's grounding.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Campfire.Engine;
using Campfire.Engine.Motor;
using Campfire.Engine.Navigation;
using Campfire.Engine.Physics;

namespace Campfire.Bench;

/// <summary>
/// A forest-sized world: 2,000 colliders (trees, rocks, logs, camp zones, enemies, projectiles and dropped
/// items, of which about 300 move every frame and 150 are triggers), 50 navigation agents walking to random
/// points on a 200 x 200 cell grid, and one character motor. <see cref="Frame"/> is one whole engine frame.
/// </summary>
/// <remarks>The benchmark is also the player's movement controller: it walks the player round in a circle.</remarks>
[MemoryDiagnoser]
public class PhysicsNavigationBenchmark : ICharacterController
{
    private const int ColliderTotal = 2000;
    private const int AgentCount = 50;
    private const int MovingCount = 250;
    private const float WorldHalfSize = 100f;
    private const int ObstacleLayer = 8;

    private readonly List<Transform> movers = new();
    /// <summary>
    /// Runs parallel to movers: index i in both lists is the same object, and its origin is the
    /// centre of the circle Frame moves it on.
    /// </summary>
    private readonly List<Vector3> moverOrigins = new();
    private readonly List<NavAgent> agents = new();
    /// <summary>
    /// The fixed seed repeats the same layout on each run. Adding, removing or reordering a draw in
    /// Setup shifts all later positions and sizes, so timings from before and after are no longer
    /// of the same world.
    /// </summary>
    private readonly Random random = new(1234);
    private HeadlessHost? host;
    private CharacterMotor? motor;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var count = 0;
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        // A box 1 high centred at -0.5 has its top face at y = 0, the height RandomGroundPoint
        // returns.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        count++;

        // Still obstacles: trees (capsules), rocks (spheres) and logs (turned boxes).
        for (var i = 0; count < ColliderTotal - AgentCount - MovingCount - 50 - 100; i++, count++)
        {
            // The bound is 2000 - 50 - 250 - 50 - 100 = 1550 and the ground is already counted, so
            // 1549 obstacles are built. The layer marks them for the grid and the raycasts.
            var obj = new GameObject($"Obstacle{i}") { Layer = ObstacleLayer };
            var at = RandomGroundPoint();
            switch (i % 3)
            {
                case 0:
                    var tree = obj.AddComponent<CapsuleCollider>();
                    tree.Radius = 0.4f;
                    tree.Height = 6f;
                    // Half the height, so the capsule stands on the ground and spans y = 0 to 6.
                    tree.Center = new Vector3(0f, 3f, 0f);
                    break;
                case 1:
                    obj.AddComponent<SphereCollider>().Radius = 0.4f + random.NextSingle();
                    break;
                default:
                    obj.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 2f + random.NextSingle() * 3f);
                    obj.Transform.Rotation = Rotations.FromEuler(0f, random.NextSingle() * 360f, 0f);
                    break;
            }

            obj.Transform.Position = at;
        }

        // Still trigger zones (fishing spots, spikes, traps, camp buildings).
        for (var i = 0; i < 100; i++, count++)
        {
            var zone = new GameObject($"Zone{i}").AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(3f, 2f, 3f);
            zone.Transform.Position = RandomGroundPoint() + new Vector3(0f, 1f, 0f);
        }

        // Dropped items resting on the ground under gravity.
        for (var i = 0; i < 50; i++, count++)
        {
            var item = new GameObject($"Item{i}");
            item.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.3f, 0.5f);
            item.AddComponent<Rigidbody>();
            // The centre starts 0.5 to 3.5 above the ground, so items have to fall before they
            // rest; the frames run at the end of Setup give them time.
            item.Transform.Position = RandomGroundPoint() + new Vector3(0f, 0.5f + random.NextSingle() * 3f, 0f);
        }

        // Things moved by code every frame: raiders' bodies and projectiles (one in three is a trigger).
        for (var i = 0; i < MovingCount; i++, count++)
        {
            var mover = new GameObject($"Mover{i}");
            var sphere = mover.AddComponent<SphereCollider>();
            sphere.Radius = 0.3f;
            sphere.IsTrigger = i % 3 == 0;
            mover.Transform.Position = RandomGroundPoint() + new Vector3(0f, 1f, 0f);
            movers.Add(mover.Transform);
            moverOrigins.Add(mover.Transform.Position);
        }

        // 200 cells of size 1 from -100 reach +100 on both axes, matching WorldHalfSize. Changing
        // one without the others leaves ground off the grid.
        var grid = new NavGrid(new Vector3(-WorldHalfSize, 0f, -WorldHalfSize), 1f, 200, 200);
        // Reads the colliders already in the physics world, so it has to come after the obstacles
        // are placed. The radius equals that of the enemy capsules below.
        grid.BlockColliders(PhysicsWorld.Current, 1 << ObstacleLayer, agentRadius: 0.4f);
        new GameObject("Map").AddComponent<NavArea>().Grid = grid;

        for (var i = 0; i < AgentCount; i++, count++)
        {
            var enemy = new GameObject($"Enemy{i}") { Tag = "Enemy" };
            var body = enemy.AddComponent<CapsuleCollider>();
            body.Radius = 0.4f;
            body.Height = 1.6f;
            body.Center = new Vector3(0f, 0.8f, 0f);
            // Needs the blocked grid, so that agents don't start inside an obstacle.
            enemy.Transform.Position = RandomWalkable(grid);
            var agent = enemy.AddComponent<NavAgent>();
            agent.Speed = 3.5f;
            agent.StoppingDistance = 0.5f;
            agents.Add(agent);
        }

        var player = new GameObject("Player") { Tag = "Player" };
        player.Transform.Position = RandomWalkable(grid);
        motor = player.AddComponent<CharacterMotor>();
        // The motor field is already assigned here, because UpdateVelocity reads it when the motor
        // calls back.
        motor.CharacterController = this;

        // Guards the size of the measured world: 1 ground + 1549 obstacles + 100 zones + 50 items
        // + 250 movers + 50 agents = 2000, and the player's collider makes 2001. Changing a loop
        // without its constant stops the run here.
        if (count != ColliderTotal || PhysicsWorld.Current.ColliderCount != ColliderTotal + 1)
            throw new InvalidOperationException($"Expected {ColliderTotal} colliders plus the player's, built {PhysicsWorld.Current.ColliderCount}");

        // Let the items settle and the first paths be found, so the measured frames are steady play.
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>One frame: the game moves its movers and sends idle agents off, then the engine steps.</summary>
    [Benchmark]
    public void Frame()
    {
        frame++;
        var phase = frame * HeadlessHost.FrameSeconds;
        for (var i = 0; i < movers.Count; i++)
        {
            // Adding i radians spreads the movers round their circles, so they don't all move in
            // step.
            var angle = phase * 1.5f + i;
            // Set from the fixed origin, not from the last position, so rounding errors don't
            // build up and a mover stays 4 units from its origin.
            movers[i].Position = moverOrigins[i] + new Vector3(MathF.Cos(angle) * 4f, 0f, MathF.Sin(angle) * 4f);
        }

        foreach (var agent in agents)
        {
            // An agent waiting for a path is left alone, so its request isn't replaced every
            // frame. Arrived agents get a target up to 30 units away on each axis.
            if (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance)
                agent.SetDestination(agent.Transform.Position + new Vector3(random.NextSingle() * 60f - 30f, 0f, random.NextSingle() * 60f - 30f));
        }

        // Stepping last lets the engine work on the positions and destinations set above.
        host!.Step();
    }

    /// <summary>A hundred 30 m rays against the obstacle layer, as taps and aiming would cast.</summary>
    [Benchmark]
    public int HundredRaycasts()
    {
        var hits = 0;
        var world = PhysicsWorld.Current;
        for (var i = 0; i < 100; i++)
        {
            // Spreads the origins without random draws: x runs from -95 to 93.1, and z jumps by 37
            // modulo 190, so i = 6 gives 222 % 190 - 95 = -63.
            var origin = new Vector3(i * 1.9f - 95f, 1f, (i * 37 % 190) - 95f);
            // The heading is i radians. The slight downward slope takes a ray from y = 1 to about
            // -0.5 over 30 units; the ground isn't on the tested layer, so it doesn't stop it.
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(i), -0.05f, MathF.Sin(i)));
            if (world.Raycast(origin, direction, out _, 30f, 1 << ObstacleLayer)) hits++;
        }

        return hits;
    }

    /// <summary>One path across the whole map, corner to corner, through the forest.</summary>
    [Benchmark]
    public int PathAcrossTheMap()
    {
        var corners = new List<Vector3>();
        NavigationSystem.Current.FindPath(new Vector3(-95f, 0f, -95f), new Vector3(95f, 0f, 95f), corners);
        return corners.Count;
    }

    /// <summary>
    /// Each axis falls in -98 to 98, which keeps a margin of 2 inside the grid's edge.
    /// </summary>
    private Vector3 RandomGroundPoint() =>
        new(random.NextSingle() * (WorldHalfSize * 2f - 4f) - WorldHalfSize + 2f, 0f, random.NextSingle() * (WorldHalfSize * 2f - 4f) - WorldHalfSize + 2f);

    private Vector3 RandomWalkable(NavGrid grid)
    {
        // The limit turns a fully blocked grid into an error instead of an endless loop.
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var point = RandomGroundPoint();
            if (grid.IsWalkable(point)) return point;
        }

        throw new InvalidOperationException("The benchmark map has no walkable ground");
    }

    void ICharacterController.BeforeCharacterUpdate(float deltaTime)
    {
    }

    void ICharacterController.PostGroundingUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// Sets the heading outright from the frame counter: 2 degrees a frame, a full turn in 180
    /// frames.
    /// </summary>
    void ICharacterController.UpdateRotation(ref Quaternion currentRotation, float deltaTime) =>
        currentRotation = Rotations.FromEuler(0f, frame * 2f, 0f);

    void ICharacterController.UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        var grounding = motor!.GroundingStatus;
        // On stable ground the old velocity is dropped for a speed of 5 along the slope; in the
        // air it is kept and gravity of 30 is added over deltaTime.
        currentVelocity = grounding.IsStableOnGround
            ? motor.GetDirectionTangentToSurface(motor.CharacterForward, grounding.GroundNormal) * 5f
            : currentVelocity + new Vector3(0f, -30f, 0f) * deltaTime;
    }

    void ICharacterController.AfterCharacterUpdate(float deltaTime)
    {
    }

    bool ICharacterController.IsColliderValidForCollisions(Collider collider) => true;

    void ICharacterController.OnDiscreteCollisionDetected(Collider hitCollider)
    {
    }

    void ICharacterController.OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
    }

    void ICharacterController.OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
    }

    /// <summary>
    /// Leaves the report as the motor passed it in, so the motor's own stability result stands.
    /// </summary>
    void ICharacterController.ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition,
        Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport)
    {
    }
}
