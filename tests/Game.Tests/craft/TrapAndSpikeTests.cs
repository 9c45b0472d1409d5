/*
 * Tests the bear trap and the wooden spikes by moving fake characters in and out of them and
 * reading the hits they record. Buildings come from the rig's pools and are set up through Place
 * and Placed, or through LoadDataGame for one restored from a save. Each move needs host steps
 * before its effect can be read, and the order of the moves is part of what is tested.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Craft;

[Collection("Game")]
public sealed class TrapAndSpikeTests
{
    /// <summary>
    /// An odd number, so that the player's half shows its rounding: 25 / 2 gives 12.
    /// </summary>
    private const int TrapDamage = 25;
    /// <summary>
    /// A parking place out of reach of the buildings, used before and between visits.
    /// </summary>
    private static readonly Vector3 Away = new(30f, 0f, 30f);

    [Fact]
    public void ATrapSnapsOnThePlayerForHalfAndOnAnEnemyForAllAndIsReArmedByAOneSecondHold()
    {
        using var rig = new CraftRig(editData: data => data.GetToolData(ToolType.BlueprintBearTrap)!.damage = TrapDamage);
        var trap = PlacedTrap(rig, new Vector3(4f, 0f, 0f));
        var walker = FakeCharacter.Create("Walker", player: true, Away);
        var wolf = FakeCharacter.Create("Wolf", player: false, Away);

        // The lift of 0.3 equals the radius of the fake body's sphere.
        walker.Transform.Position = trap.Transform.Position + new Vector3(0f, 0.3f, 0f);
        rig.Host.Step(2);
        Assert.Equal(new[] { (12, false, Kelvo_BearTrap.PlayerCause) }, walker.Hits);
        Assert.True(trap.IsAttacking);

        // Snapping, it ignores a second visitor.
        wolf.Transform.Position = trap.Transform.Position + new Vector3(0.1f, 0.3f, 0f);
        rig.Host.Step(2);
        Assert.Empty(wolf.Hits);
        wolf.Transform.Position = Away;
        walker.Transform.Position = Away;
        // Long enough for the snap to end; the trap is then neither attacking nor set up until
        // someone arms it again.
        rig.Seconds(0.6);
        Assert.False(trap.IsSetUp);

        // The player comes within 1.5 m: the hold prompt; 0.9 s of holding does nothing, 1 s arms it 0.5 s later.
        rig.Player.Transform.Position = trap.Transform.Position + new Vector3(1.4f, 0f, 0f);
        rig.Host.Step(6);
        Assert.Same(trap.parentIndicator, rig.Prompts.HoldOwner);
        var hold = rig.Prompts.HoldPrompt!;
        hold.OnPointerDown(null!);
        rig.Seconds(0.9);
        hold.OnPointerUp(null!);
        Assert.False(trap.IsSetUp);
        hold.OnPointerDown(null!);
        // Slightly over one second, so that the sum of the frame steps is sure to reach the full
        // hold.
        rig.Seconds(1.02);
        hold.OnPointerUp(null!);
        // The trap counts as set up the moment the hold completes, but stays busy for another half
        // second, and only then can it bite.
        Assert.True(trap.IsSetUp);
        Assert.True(trap.IsAttacking);
        Assert.Null(rig.Prompts.HoldOwner);
        rig.Seconds(0.5);
        Assert.False(trap.IsAttacking);

        wolf.Transform.Position = trap.Transform.Position + new Vector3(0f, 0.3f, 0f);
        rig.Host.Step(2);
        Assert.Equal(new[] { (TrapDamage, false, string.Empty) }, wolf.Hits);
    }

    [Fact]
    public void ARebuiltTrapStandsArmedAndStillAtItsPoseAndAPooledOneStartsStill()
    {
        using var rig = new CraftRig();
        var placed = PlacedTrap(rig, new Vector3(3f, 0f, 0f));
        // A trap placed by hand has a moving body. The checks below make sure that this does not
        // survive the return to the pool.
        Assert.False(placed.myRigid!.IsKinematic);
        rig.Play.Pools.ReturnBuildingNode(placed.GameObject);

        var preview = rig.Preview(CraftType.BearTrap, new Vector3(1f, 0f, 1f));
        // The same object comes back, so this really tests a reused trap and not a new one.
        Assert.Same(placed, preview);
        Assert.True(preview.GetComponent<Kelvo_BearTrap>()!.myRigid!.IsKinematic);
        rig.Play.Pools.ReturnBuildingNode(preview.GameObject);

        var rebuilt = rig.Play.Pools.GetBuildingObj(CraftType.BearTrap)!.GetComponent<Kelvo_BearTrap>()!;
        rebuilt.LoadDataGame(CraftType.BearTrap, 0, new Vector3(-2f, 0f, 3f), new Vector3(0f, 90f, 0f));
        // A body that was free to move would have time to drift or fall within this second, which
        // the exact position check would show.
        rig.Seconds(1);
        Assert.True(rebuilt.IsSetUp);
        Assert.False(rebuilt.IsAttacking);
        Assert.True(rebuilt.myRigid!.IsKinematic);
        Assert.Equal(new Vector3(-2f, 0f, 3f), rebuilt.Transform.Position);
        Assert.Equal(90f, rebuilt.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void SpikesHitOncePerOpeningAndForgetAnEnemyThatDiesInside()
    {
        using var rig = new CraftRig();
        var spike = rig.Preview(CraftType.WoodenSpike, new Vector3(-4f, 0f, 0f));
        spike.CheckPlace();
        Assert.True(spike.Place());
        spike.Placed();
        var damage = spike.Data!.damage;
        var inside = spike.Transform.Position + new Vector3(0f, 0.4f, 0f);
        var a = FakeCharacter.Create("A", false, Away);
        var b = FakeCharacter.Create("B", false, Away);
        var c = FakeCharacter.Create("C", false, Away);

        // Two steps after each move let one visitor's entry or exit take effect before the next
        // one moves.
        void Move(FakeCharacter who, Vector3 where)
        {
            who.Transform.Position = where;
            rig.Host.Step(2);
        }

        // A enters and is hit. B enters while A holds the spikes and is spared. A's leaving frees
        // them, so C's entry is hit, while B, already standing inside, still takes nothing.
        Move(a, inside);
        Move(b, inside + new Vector3(0.5f, 0f, 0f));
        Move(a, Away);
        Move(c, inside - new Vector3(0.5f, 0f, 0f));
        // Unlike a trap's hits, those of the spikes are marked as the player's.
        Assert.Equal(new[] { (damage, true, Kelvo_WoodSpike.Cause) }, a.Hits);
        Assert.Empty(b.Hits);
        Assert.Single(c.Hits);

        // Everyone out; then D steps in and dies there without leaving: the spikes do not stay shut for B.
        Move(b, Away);
        Move(c, Away);
        var d = FakeCharacter.Create("D", false, Away);
        Move(d, inside);
        Assert.Single(d.Hits);
        // Set by hand, because the fake body does not die of its hits; D stays inside, so no exit
        // frees the spikes.
        d.IsDead = true;
        Move(b, inside);
        Assert.Single(b.Hits);
    }

    /// <summary>
    /// Takes a trap through the whole placing sequence; the position must lie where CheckPlace
    /// allows it, or the assertion on Place fails.
    /// </summary>
    private static Kelvo_BearTrap PlacedTrap(CraftRig rig, Vector3 position)
    {
        var trap = (Kelvo_BearTrap)rig.Preview(CraftType.BearTrap, position);
        trap.CheckPlace();
        Assert.True(trap.Place());
        trap.Placed();
        // The placed body is not kinematic, so gravity is switched off to keep it at the position
        // from which the tests measure their offsets.
        trap.myRigid!.UseGravity = false;
        rig.Host.Step();
        return trap;
    }
}
