/*
 * Checks when houses and monster camps bring out their guards, using ChildrenRig with a chosen
 * saved fire level. Buildings are added before Load, which initialises them ahead of the campfire,
 * so a saved level reaches houses that are already set up. Later upgrades go through the campfire
 * directly. The remaining cases cover a house whose child is already rescued and a camp that
 * leaves a chest.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Children;

[Collection("Game")]
public sealed class CampWakingTests
{
    /// <summary>
    /// Guards are due when savedLevel plus levelUps reaches unlockLevel: 1 + 1 meets 2 and wakes
    /// the house, while 1 + 1 against 3 leaves it asleep with none.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 2)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 1, 2)]
    [InlineData(1, 2, 1, 2)]
    [InlineData(1, 3, 1, 0)]
    public void AHousesGuardsComeOutOnceTheCampfireReachesItsLevel(int savedLevel, int unlockLevel, int levelUps, int guards)
    {
        using var rig = new ChildrenRig(savedLevel);
        var house = rig.AddHouse(KidColor.Red, unlockLevel, out _, 2);
        rig.Load();
        // Upgrades come after the load, so these rows test waking during play; rows with zero
        // upgrades test waking from the save.
        for (var i = 0; i < levelUps; i++) rig.Campfire.UpgradeStage();

        Assert.Equal(guards, house.Guards.Count);
        Assert.Equal(guards, rig.Controller.Building.Count);
        Assert.Equal(guards > 0, house.Woken);
        Assert.All(house.Guards, g => Assert.True(Vector3.Distance(house.spawnPoints[0].Transform.Position, g.Transform.Position) < 0.01f));
    }

    [Fact]
    public void ALevelTwoHouseWithTheFireSavedAtThreeWakesDuringTheLoad()
    {
        using var rig = new ChildrenRig(savedLevel: 3);
        var house = rig.AddHouse(KidColor.Blue, 2, out _, 2, 1);
        rig.Load();

        Assert.True(house.Woken);
        // Two spawn points of 2 and 1 guards give three.
        Assert.Equal(3, house.Guards.Count);
        Assert.All(house.Guards, g => Assert.Equal(Campfire.Game.Foundations.EnemyGroup.Building, rig.Controller.GroupOf(g)));
    }

    [Fact]
    public void ARescuedChildsHouseNeverWakesAndItsLockIsGoneWithTheDoorOpen()
    {
        using var rig = new ChildrenRig(2, KidColor.Red);
        // Unlock level 0 is already met by the fire at 2, so the rescued flag alone keeps this
        // house asleep.
        var house = rig.AddHouse(KidColor.Red, 0, out var padlock, 2);
        // Taken before the load, because the load destroys the padlock while the door leaf stays.
        var leaf = padlock.doorLocks[0].door!;
        rig.Load();
        rig.Campfire.UpgradeStage();

        Assert.False(house.Woken);
        Assert.Empty(house.Guards);
        Assert.Empty(rig.Controller.Building);
        Assert.True(padlock.IsDestroyed);
        Assert.True(Rotations.Angle(leaf.LocalRotation, Rotations.FromEuler(KidHouseBuilder.LeafOpen)) < 1f);

        // A key thrown at the open door is left lying: no second child, no second count.
        var key = rig.KeyAt(padlock.Transform.Position);
        rig.Host.Step(3);
        Assert.True(key.GameObject.ActiveSelf);
        Assert.Empty(rig.Host.App.FindObjectsOfType<Kelvo_Children>());
        Assert.Equal(1, DataManager.GetCountRecusedKid());
    }

    [Fact]
    public void ACampWithoutAChildWakesWithItsGuardsAndLeavesItsChest()
    {
        using var rig = new ChildrenRig(savedLevel: 1);
        var camp = rig.AddCamp(1, chest: true, 2, 1);
        // Needs level 2 with the fire at 1, so it must add neither guards nor a chest to the
        // totals below.
        var quiet = rig.AddCamp(2, chest: true, 1);
        rig.Load();

        Assert.True(camp.Woken);
        Assert.Equal(3, rig.Controller.Building.Count);
        var chest = Assert.IsType<GameObject>(camp.Chest);
        Assert.Equal(camp.tChest!.Position, chest.Transform.LocalPosition);
        Assert.False(quiet.Woken);
        Assert.Null(quiet.Chest);
        Assert.Single(rig.Host.App.FindObjectsOfType<Kelvo_Chest>());
        Assert.Empty(rig.Host.LogSink.Errors);
    }
}
