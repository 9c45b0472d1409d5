/*
 * Checks that trigger contacts raise enter and exit callbacks on both objects, in balanced pairs,
 * however a contact begins or ends. ContactRecorder components write down what their object hears,
 * as "enter" or "exit" followed by the other object's name, tag and layer. A scene is built,
 * stepped so that contacts form, changed by moving, disabling or destroying something, and stepped
 * again before the recorders are read. The order in which components are added matters here,
 * because it decides whether a recorder is still enabled when its collider goes away.
 */
using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class TriggerContactTests
{
    private const int EnemyLayer = 8;
    private const int CampLayer = 9;

    /// <summary>
    /// The ways a contact can end without anything moving apart. The visitor is the enemy and the
    /// trigger is the spike; only the deactivate and disable cases can be undone, which is why the
    /// re-entry test uses two of those.
    /// </summary>
    public enum Departure
    {
        DeactivateVisitor,
        DisableVisitorCollider,
        DestroyVisitor,
        DestroyVisitorCollider,
        DestroyVisitorImmediately,
        DeactivateTrigger,
        DisableTriggerCollider,
    }

    [Fact]
    public void EnterAndExitReachBothObjectsWithTheOtherTagAndLayer()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), CampLayer, trigger: true, tag: "Campfire");
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var wolf = PhysicsScene.Sphere("Wolf", new Vector3(5f, 0f, 0f), 0.5f, EnemyLayer, tag: "Enemy");
        var wolfLog = wolf.GameObject.AddComponent<ContactRecorder>();

        host.Step(3);
        Assert.Empty(zoneLog.Events);

        // The zone reaches to X = 1. At 1.2 the wolf's near side is at 0.7, inside it; at 1.6 it
        // is at 1.1, just outside.
        wolf.Transform.Position = new Vector3(1.2f, 0f, 0f);
        // Five steps in contact must still give a single enter, so staying inside does not repeat
        // the event.
        host.Step(5);
        Assert.Equal(new[] { "enter Wolf Enemy 8" }, zoneLog.Events);
        Assert.Equal(new[] { "enter Zone Campfire 9" }, wolfLog.Events);

        wolf.Transform.Position = new Vector3(1.6f, 0f, 0f);
        host.Step();
        Assert.Equal(new[] { "enter Wolf Enemy 8", "exit Wolf Enemy 8" }, zoneLog.Events);
        Assert.Equal(new[] { "enter Zone Campfire 9", "exit Zone Campfire 9" }, wolfLog.Events);
    }

    [Theory]
    [InlineData(Departure.DeactivateVisitor)]
    [InlineData(Departure.DisableVisitorCollider)]
    [InlineData(Departure.DestroyVisitor)]
    [InlineData(Departure.DestroyVisitorCollider)]
    [InlineData(Departure.DestroyVisitorImmediately)]
    [InlineData(Departure.DeactivateTrigger)]
    [InlineData(Departure.DisableTriggerCollider)]
    public void LeavingTheWorldInsideATriggerRaisesExactlyOneExit(Departure departure)
    {
        using var host = new HeadlessHost();
        var spike = PhysicsScene.Box("Spike", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true);
        var spikeLog = spike.GameObject.AddComponent<ContactRecorder>();
        var enemy = PhysicsScene.Capsule("Enemy", Vector3.Zero, 0.4f, 1.8f, EnemyLayer);
        var enemyLog = enemy.GameObject.AddComponent<ContactRecorder>();
        // The contact has to exist before the departure, otherwise there would be no exit to
        // count.
        host.Step();
        Assert.Equal(1, spikeLog.Enters);

        switch (departure)
        {
            case Departure.DeactivateVisitor:
                enemy.GameObject.SetActive(false);
                break;
            case Departure.DisableVisitorCollider:
                enemy.Enabled = false;
                break;
            case Departure.DestroyVisitor:
                EngineObject.Destroy(enemy.GameObject);
                break;
            case Departure.DestroyVisitorCollider:
                EngineObject.Destroy(enemy);
                break;
            case Departure.DestroyVisitorImmediately:
                EngineObject.DestroyImmediate(enemy.GameObject);
                break;
            case Departure.DeactivateTrigger:
                spike.GameObject.SetActive(false);
                break;
            case Departure.DisableTriggerCollider:
                spike.Enabled = false;
                break;
        }

        host.Step(5);
        // Reads a recorder whose object stays active. Only DeactivateTrigger silences the spike's
        // own recorder, so in that case the enemy's is read; disabling just the spike's collider
        // leaves its object, and so its recorder, active.
        var stillActiveLog = departure is Departure.DeactivateTrigger ? enemyLog : spikeLog;
        Assert.Equal(1, stillActiveLog.Exits);
        Assert.Equal(1, stillActiveLog.Enters);

        // The side that left hears its exit while its object is active: not when deactivated, but when destroyed,
        // since its recorder (added after the collider) is still enabled when the collider goes.
        var leavingLog = departure is Departure.DeactivateTrigger ? spikeLog : enemyLog;
        var deactivated = departure is Departure.DeactivateVisitor or Departure.DeactivateTrigger;
        Assert.Equal(deactivated ? 0 : 1, leavingLog.Exits);
        Assert.Empty(host.LogSink.Errors);
        // No pair may stay registered after a departure, or it could raise a late second exit or
        // block a new enter.
        Assert.Equal(0, host.App.GetModule<PhysicsWorld>()!.TriggerContactCount);
    }

    [Theory]
    [InlineData(Departure.DeactivateVisitor)]
    [InlineData(Departure.DisableVisitorCollider)]
    public void ComingBackInsideEntersAgain(Departure departure)
    {
        using var host = new HeadlessHost();
        var spike = PhysicsScene.Box("Spike", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true);
        var spikeLog = spike.GameObject.AddComponent<ContactRecorder>();
        var enemy = PhysicsScene.Sphere("Enemy", Vector3.Zero, 0.5f, EnemyLayer);
        host.Step();

        // The enemy never moves, so the second enter can come only from its return to the world. A
        // step runs while it is away, which is when the exit is due.
        if (departure == Departure.DeactivateVisitor) enemy.GameObject.SetActive(false);
        else enemy.Enabled = false;
        host.Step();
        if (departure == Departure.DeactivateVisitor) enemy.GameObject.SetActive(true);
        else enemy.Enabled = true;
        host.Step(3);

        Assert.Equal(new[] { "enter Enemy Untagged 8", "exit Enemy Untagged 8", "enter Enemy Untagged 8" }, spikeLog.Events);
    }

    [Fact]
    public void BehavioursAlreadyDisabledByTheirObjectsDestructionHearNothing()
    {
        using var host = new HeadlessHost();
        var spike = PhysicsScene.Box("Spike", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true);
        var enemy = new GameObject("Enemy");
        // Added before the collider, the reverse of the scenes made by PhysicsScene, where the
        // collider comes first. On destruction the recorder is then disabled before the collider
        // leaves, so the enemy hears no exit while the spike still does.
        var enemyLog = enemy.AddComponent<ContactRecorder>();
        enemy.AddComponent<SphereCollider>();
        var spikeLog = spike.GameObject.AddComponent<ContactRecorder>();
        host.Step();
        Assert.Equal(1, enemyLog.Enters);

        EngineObject.Destroy(enemy);
        host.Step();

        Assert.Equal(0, enemyLog.Exits);
        Assert.Equal(1, spikeLog.Exits);
    }

    [Fact]
    public void AnObjectThatPoolsItselfOnItsFirstEnterLeavesEveryContactBalanced()
    {
        using var host = new HeadlessHost();
        var player = PhysicsScene.Capsule("Player", Vector3.Zero, 0.5f, 2f);
        var playerLog = player.GameObject.AddComponent<ContactRecorder>();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var arrow = PhysicsScene.Sphere("Arrow", new Vector3(0f, 0.5f, 0f), 0.2f, trigger: true);
        var arrowLog = arrow.GameObject.AddComponent<ContactRecorder>();
        // The arrow overlaps both the player and the zone and switches itself off inside its first
        // callback, while the step may still have its other contact to report. It must not hear a
        // second enter.
        arrowLog.OnEnter = _ => arrow.GameObject.SetActive(false);

        host.Step(3);

        Assert.Equal(1, arrowLog.Enters);
        Assert.False(arrow.GameObject.ActiveSelf);
        foreach (var log in new[] { playerLog, zoneLog })
        {
            // Which pair is reported first is left open, so a log may hold one enter and one exit
            // for the arrow, or neither. What must not happen is an enter without its exit.
            var arrowEvents = log.Events.Where(e => e.Contains("Arrow", StringComparison.Ordinal)).ToList();
            Assert.Equal(arrowEvents.Count(e => e.StartsWith("enter", StringComparison.Ordinal)), arrowEvents.Count(e => e.StartsWith("exit", StringComparison.Ordinal)));
        }

        // The contact between player and zone does not involve the arrow and must survive its
        // removal.
        Assert.Contains("enter Zone Untagged 0", playerLog.Events);
    }

    [Fact]
    public void OnlyPairsWithATriggerOnDifferentObjectsMakeContacts()
    {
        using var host = new HeadlessHost();
        var rockA = PhysicsScene.Box("RockA", Vector3.Zero, Vector3.One);
        var rockALog = rockA.GameObject.AddComponent<ContactRecorder>();
        PhysicsScene.Box("RockB", new Vector3(0.5f, 0f, 0f), Vector3.One);
        // RockA now carries a solid box and a trigger sphere at the same place. The two solid
        // boxes overlap as well but make no contact, so the single event for RockB comes from this
        // sphere.
        var own = rockA.GameObject.AddComponent<SphereCollider>();
        own.IsTrigger = true;
        var zoneA = PhysicsScene.Sphere("ZoneA", new Vector3(10f, 0f, 0f), 1f, trigger: true);
        var zoneALog = zoneA.GameObject.AddComponent<ContactRecorder>();
        // The centres are 1 apart with radii of 1, so the zones overlap: two triggers also make a
        // contact with each other.
        PhysicsScene.Sphere("ZoneB", new Vector3(11f, 0f, 0f), 1f, trigger: true);

        host.Step(2);

        // The rock's own trigger touches RockB (another object), never the rock's own box.
        Assert.Equal(new[] { "enter RockB Untagged 0" }, rockALog.Events);
        Assert.Equal(new[] { "enter ZoneB Untagged 0" }, zoneALog.Events);
    }

    [Fact]
    public void ChildCollidersOfOneRigidbodyDoNotTouchEachOtherAndReportToTheBody()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Player");
        var body = player.AddComponent<Rigidbody>();
        // Kinematic, so the player does not fall away from the tree during the test.
        body.IsKinematic = true;
        player.AddComponent<CapsuleCollider>();
        var bodyLog = player.AddComponent<ContactRecorder>();
        var reach = GameObject.CreateChild("Reach", player.Transform);
        var reachTrigger = reach.AddComponent<SphereCollider>();
        reachTrigger.Radius = 2f;
        reachTrigger.IsTrigger = true;
        var reachLog = reach.AddComponent<ContactRecorder>();
        // The tree's near side is at 1.5 - 0.3 = 1.2, within the reach radius of 2. The sphere
        // also encloses the player's own capsule, but both belong to one body, so that pair must
        // stay silent. The event is heard by the child holding the trigger and by the parent
        // holding the Rigidbody.
        PhysicsScene.Sphere("Tree", new Vector3(1.5f, 0f, 0f), 0.3f);

        host.Step(2);

        Assert.Equal(new[] { "enter Tree Untagged 0" }, reachLog.Events);
        Assert.Equal(new[] { "enter Tree Untagged 0" }, bodyLog.Events);

        reachTrigger.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "enter Tree Untagged 0", "exit Tree Untagged 0" }, reachLog.Events);
        Assert.Equal(new[] { "enter Tree Untagged 0", "exit Tree Untagged 0" }, bodyLog.Events);
    }

    [Fact]
    public void AMovingTriggerWithoutRigidbodyMeetsStillColliders()
    {
        using var host = new HeadlessHost();
        var player = PhysicsScene.Capsule("Player", new Vector3(0f, 1f, 10f), 0.5f, 2f);
        var playerLog = player.GameObject.AddComponent<ContactRecorder>();
        var arrow = PhysicsScene.Sphere("Arrow", new Vector3(0f, 1f, 0f), 0.1f, trigger: true);

        // Moves the arrow by its transform at 11 units per second, without a Rigidbody, and stops
        // in the frame the player first hears it. The limit of 120 frames ends the loop if contact
        // never comes.
        for (var frame = 0; frame < 120 && playerLog.Enters == 0; frame++)
        {
            arrow.Transform.Position += new Vector3(0f, 0f, 11f * HeadlessHost.FrameSeconds);
            host.Step();
        }

        Assert.Equal(new[] { "enter Arrow Untagged 0" }, playerLog.Events);
        // The player's near side is at 10 - 0.5 = 9.5 and the arrow's radius is 0.1, so touching
        // starts at about Z = 9.4. The range leaves room for the size of one frame's move.
        Assert.InRange(arrow.Transform.Position.Z, 9.2f, 9.8f);
    }

    [Fact]
    public void AFailingHandlerLogsAndTheOtherSideIsStillTold()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, Vector3.One * 2f, trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        // The exception must be caught and logged per handler; if it escaped, the visitor might
        // miss its enter and host.Step would throw.
        zoneLog.OnEnter = _ => throw new InvalidOperationException("boom");
        var visitor = PhysicsScene.Sphere("Visitor", Vector3.Zero, 0.5f);
        var visitorLog = visitor.GameObject.AddComponent<ContactRecorder>();

        host.Step();

        Assert.Equal(1, visitorLog.Enters);
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("OnTriggerEnter failed", StringComparison.Ordinal));
    }
}
