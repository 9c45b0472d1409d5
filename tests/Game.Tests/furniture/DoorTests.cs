/*
 * Checks which item a house door gives and what happens when the door opens. The first test asks
 * ItemType directly with a scripted draw; the second builds a whole house and follows one opening
 * through time. Init makes the door reachable through Kelvo_DistanceToggle, OpenDoor puts out the
 * chest and items at once, and the door object goes about a second and a half later.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Furniture;

[Collection("Game")]
public sealed class DoorTests
{
    /// <summary>
    /// A named tool wins over a resource, even with randomRs set. Ammunition without a named tool
    /// is picked by the draw, so 2 gives BulletM4. A draw changes a resource only when randomRs is
    /// set: metal with 1 becomes Metal2, but without the flag a 2 still gives Metal.
    /// </summary>
    [Theory]
    [InlineData(true, ToolType.None, ResourceType.None, false, 2, ToolType.BulletM4)]
    [InlineData(true, ToolType.BulletKar, ResourceType.None, false, 0, ToolType.BulletKar)]
    [InlineData(false, ToolType.Spear, ResourceType.Metal, true, 0, ToolType.Spear)]
    [InlineData(false, ToolType.None, ResourceType.Metal, true, 1, ToolType.Metal2)]
    [InlineData(false, ToolType.None, ResourceType.Metal, false, 2, ToolType.Metal)]
    [InlineData(false, ToolType.None, ResourceType.Wood, true, 2, ToolType.Wood)]
    [InlineData(false, ToolType.None, ResourceType.None, false, 0, null)]
    public void EachHouseItemGivesItsKind(bool bullet, ToolType tool, ResourceType resource, bool randomRs, int draw, ToolType? expected)
    {
        using var fixture = new PlayFixture();
        var door = new GameObject("House").AddComponent<Kelvo_Door>();
        door.Random = new SequenceRandom(new[] { draw });

        Assert.Equal(expected, door.ItemType(new ItemOpenDoor { isBullet = bullet, toolType = tool, resourceType = resource, randomRs = randomRs }));
    }

    [Fact]
    public void OpeningADoorLeavesAChestAndTheItemsThenTheDoorIsGone()
    {
        using var fixture = new PlayFixture();
        fixture.Pools.chest = ChestBuilder.CreateTemplate();
        var house = new HouseData
        {
            spot = "house_test",
            chest = true,
            items = { new HouseItemData { toolType = ToolType.Spear, z = 1f }, new HouseItemData { resourceType = ResourceType.Carrot, x = 1f } },
        };
        var door = HouseBuilder.Build(new GameObject("Map").Transform, new Vector3(20f, 0f, 0f), house);
        var shown = new GameObject("Inside");
        shown.SetActive(false);
        door.activeWhenOpen = new GameObject?[] { shown };
        // The hinge is taken before opening because its final rotation is read after the door has
        // been destroyed.
        var hinge = door.doors[0].door!;
        door.Init();
        Assert.True(Kelvo_DistanceToggle.Contains(door));

        door.OpenDoor();
        // The second call must change nothing, or the pool counts and the single chest checked
        // below would double.
        door.OpenDoor();

        var chest = Assert.IsType<GameObject>(door.Chest);
        Assert.Equal(door.tChest!.Position, chest.Transform.Position);
        Assert.Equal(1, fixture.OutOfPool(ToolType.Spear));
        Assert.Equal(1, fixture.OutOfPool(ToolType.Carrot));
        var spear = door.Items[0].GetComponent<Kelvo_ToolDrop>()!;
        Assert.Equal((0, 1), (spear.Level, spear.AmountAds));
        Assert.Equal(door.posItems[0].pos!.Position, door.Items[0].Transform.Position);
        Assert.False(Kelvo_DistanceToggle.Contains(door));

        var mark = fixture.Host.Clock.Time;
        fixture.AdvanceTo(mark, 1.4);
        Assert.False(shown.ActiveSelf);
        Assert.False(door.IsDestroyed);
        fixture.AdvanceTo(mark, 1.6);
        Assert.True(shown.ActiveSelf);
        Assert.True(door.IsDestroyed);
        Assert.True(Rotations.Angle(hinge.LocalRotation, Rotations.FromEuler(HouseBuilder.LeafOpen)) < 1f);
        Assert.Single(fixture.Host.App.FindObjectsOfType<Kelvo_Chest>());
    }
}
