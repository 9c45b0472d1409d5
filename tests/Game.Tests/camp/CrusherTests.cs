/*
 * Checks that the crusher turns wood into planks and metal into screws, and that it leaves other
 * items alone. Items arrive through the trigger by a real drop or straight through TakeItem, and
 * the totals are read from DataManager or from the saved store. An accepted item also starts the
 * popup, particles, animation and sound, while a refused one must start none of them.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

[Collection("Game")]
public sealed class CrusherTests
{
    /// <summary>
    /// The columns are item, planks, screws and popup resource; null means the crusher refuses the
    /// item, which then stays in the world.
    /// </summary>
    public static TheoryData<ToolType, int, int, ResourceType?> Yields => new()
    {
        { ToolType.Wood, 1, 0, ResourceType.Wood },
        { ToolType.Metal, 0, 1, ResourceType.Metal },
        { ToolType.Metal2, 0, 2, ResourceType.Metal },
        { ToolType.Metal3, 0, 3, ResourceType.Metal },
        { ToolType.Metal4, 0, 4, ResourceType.Metal },
        { ToolType.Chit, 0, 0, null },
        { ToolType.Carrot, 0, 0, null },
        { ToolType.BearSkin, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Yields))]
    public void TheCrusherTurnsWoodIntoAPlankAndMetalIntoItsScrews(ToolType kind, int planks, int screws, ResourceType? popup)
    {
        using var rig = new CampRig();
        var popups = new List<(int, ResourceType)>();
        // The popup amount is 1 for an accepted item whatever it yields: Metal4 gives 4 screws but
        // still reports (1, Metal).
        CampLinks.NotifyCraft = (amount, resource) => popups.Add((amount, resource));
        rig.Load();
        var item = rig.Drop(kind, rig.Crusher.Transform.Position + new Vector3(0f, 0.3f, 0f));
        rig.Host.Step(2);

        Assert.Equal(planks, DataManager.UserPlank);
        Assert.Equal(screws, DataManager.UserScrew);
        var counted = popup is not null;
        Assert.Equal(counted, item.IsDestroyed);
        Assert.Equal(counted ? new[] { (1, popup!.Value) } : Array.Empty<(int, ResourceType)>(), popups);
        Assert.Equal(counted, rig.Crusher.particle!.IsPlaying);
        Assert.Equal(counted, rig.Crusher.animator!.GetCurrentStateInfo(0).IsName(Kelvo_Crusher.RunState));
        Assert.Equal(counted ? new[] { "crusher" } : Array.Empty<string>(), rig.Audio.Shots.Where(s => s == "crusher"));
    }

    [Fact]
    public void TheMachineRunsForItsClipAndTurnsItsRollersThenRestsAgain()
    {
        using var rig = new CampRig();
        rig.Load();
        var motion = rig.Crusher.GetComponent<CrusherMotion>()!;
        var roller = motion.rollers[0];
        // The resting rotation is taken before the machine starts, so a difference later shows
        // that the roller has turned.
        var rest = roller.LocalRotation;
        rig.Crusher.TakeItem(ToolType.Wood);
        rig.Host.AdvanceScaled(0.5);
        Assert.True(motion.Running);
        Assert.NotEqual(rest, roller.LocalRotation);
        // This is 1.5 s after the wood went in, by which time the run has ended without any
        // further call.
        rig.Host.AdvanceScaled(1);
        Assert.False(motion.Running);
    }

    [Fact]
    public void TheCrusherTakesTheSavedPlanksAndScrewsFurther()
    {
        using var rig = new CampRig();
        // The starting totals are set before Load, and the yields must add to them: 5 + 1 planks
        // and 2 + 3 screws. Reading the store shows that the new totals were saved too.
        DataManager.UserPlank = 5;
        DataManager.UserScrew = 2;
        rig.Load();
        rig.Crusher.TakeItem(ToolType.Wood);
        rig.Crusher.TakeItem(ToolType.Metal3);
        Assert.Equal(6, rig.Services.Store.GetInt("user_plank", 0));
        Assert.Equal(5, rig.Services.Store.GetInt("user_screw", 0));
    }
}
