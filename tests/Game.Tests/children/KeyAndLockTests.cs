/*
 * Follows the key from a house's last guard to the lock it opens. The first test kills guards
 * through the spawning rig and looks at the dropped key; the others place a key on a padlock with
 * ChildrenRig and watch the child, the door and the padlock. Dropped counts show whether a key was
 * used up or left lying.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Children;

[Collection("Game")]
public sealed class KeyAndLockTests
{
    [Fact]
    public void WithTwoPointsOfTwoGuardsTheKeyFallsOnlyAtTheFourthDeathWhereThatGuardFell()
    {
        using var rig = new ChildrenRig(savedLevel: 1);
        var house = rig.AddHouse(KidColor.Yellow, 1, out _, 2, 2);
        rig.Load();
        var guards = house.Guards.ToList();
        Assert.Equal(4, guards.Count);

        // Three of the four die here, which includes clearing one spawn point completely; neither
        // may release the key.
        for (var i = 0; i < 3; i++)
        {
            rig.Spawning.Kill(guards[i]);
            Assert.Null(house.DroppedKey);
            Assert.Equal(0, rig.Spawning.Enemies.Dropped(ToolType.Key));
        }

        var last = guards[3];
        // Agent and transform are moved together, away from the spawn point, so a key dropped
        // where the guard first stood would fail the distance check.
        last.agent!.Warp(new Vector3(36f, 0f, 9f));
        last.Transform.Position = new Vector3(36f, 0f, 9f);
        // Read before the kill, since the guard may not keep its position afterwards.
        var fell = last.Transform.Position;
        rig.Spawning.Kill(last);
        var key = Assert.IsType<Kelvo_Key>(house.DroppedKey);

        Assert.Equal(1, rig.Spawning.Enemies.Dropped(ToolType.Key));
        Assert.Equal(KidColor.Yellow, key.KidColor);
        Assert.True(Mathf.GroundDistance(fell, key.Transform.Position) < 0.01f, $"the key lies at {key.Transform.Position}, the guard fell at {fell}");
        Assert.All(key.GameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(KidLook.ColorOf(KidColor.Yellow), r.Color));
        Assert.Empty(house.Guards);
    }

    [Theory]
    [InlineData(KidColor.Red)]
    [InlineData(KidColor.Green)]
    [InlineData(KidColor.Yellow)]
    public void AnyKeyOpensTheLockAndBringsOutTheLocksOwnChild(KidColor keyColour)
    {
        using var rig = new ChildrenRig();
        // With the fire at 0 and no guards the house stays asleep, so the lock is tested apart
        // from the waking rules.
        rig.AddHouse(KidColor.Red, 5, out var padlock);
        var leaf = padlock.doorLocks[0].door!;
        rig.Load();
        // A drop of another kind lying in the lock must neither open it nor be used up; it is
        // still active at the end.
        var wood = rig.Pools.GetToolDropObj(ToolType.Wood)!;
        wood.Transform.Position = padlock.Transform.Position;
        wood.SetActive(true);
        rig.Host.Step(2);
        Assert.False(padlock.IsOpening);

        var child = rig.OpenWithKey(padlock, keyColour);

        // The child follows the lock's colour, Red, even when the key is Green or Yellow.
        Assert.Equal(KidColor.Red, child.kidColor);
        Assert.Same(padlock.parentKid, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(0, rig.Spawning.Enemies.Dropped(ToolType.Key));
        Assert.True(wood.ActiveSelf);
        // The open leaf has to lose its collider so that it cannot block the doorway.
        Assert.Null(leaf.GetComponentInChildren<Collider>());
        Assert.True(padlock.myRigid!.UseGravity);

        var opened = rig.Host.Clock.Time;
        rig.Host.AdvanceScaled(Kelvo_Lock.VanishDelay - 0.1);
        Assert.False(padlock.IsDestroyed);
        Assert.True(Rotations.Angle(leaf.LocalRotation, Rotations.FromEuler(KidHouseBuilder.LeafOpen)) < 1f);
        // Advances to a fixed moment counted from the opening. Subtracting the current time keeps
        // the wait above from being counted twice.
        rig.Host.AdvanceScaled(opened + Kelvo_Lock.VanishDelay + Kelvo_Lock.SwellSeconds + Kelvo_Lock.ShrinkSeconds + 0.1 - rig.Host.Clock.Time);
        Assert.True(padlock.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Empty(rig.Host.LogSink.Errors);
    }

    [Fact]
    public void ASecondKeyThrownIntoAnOpeningLockIsLeftLying()
    {
        using var rig = new ChildrenRig();
        rig.AddHouse(KidColor.Blue, 5, out var padlock);
        rig.Load();
        rig.OpenWithKey(padlock);

        var second = rig.KeyAt(padlock.Transform.Position + new Vector3(0.3f, 0f, 0f), KidColor.Blue);
        rig.Host.Step(3);

        Assert.True(second.GameObject.ActiveSelf);
        // The first key was used up by the opening, so the one counted is the second.
        Assert.Equal(1, rig.Spawning.Enemies.Dropped(ToolType.Key));
        Assert.Single(rig.Host.App.FindObjectsOfType<Kelvo_Children>());
    }
}
