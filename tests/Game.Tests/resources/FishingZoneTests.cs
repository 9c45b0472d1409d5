/*
 * Covers a fishing zone in two ways: a tagged float moved in and out of a trigger box starts the
 * fishing game by physics and time, and direct tool checks show which tool the zone accepts. The
 * first path needs the host stepped so that contacts are noticed; the second calls the zone
 * itself.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

[Collection("Game")]
public sealed class FishingZoneTests
{
    [Fact]
    public void TheFishingGameOpensTwoSecondsAfterTheFloatLastEnteredAndOncePerStay()
    {
        using var fixture = new PlayFixture();
        var water = new GameObject("Water");
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 1f, 4f);
        box.IsTrigger = true;
        water.AddComponent<Kelvo_FishingZone>();
        var bobber = new GameObject("Float") { Tag = Kelvo_FishingZone.FloatTag };
        bobber.AddComponent<SphereCollider>().Radius = 0.1f;
        bobber.Transform.Position = new Vector3(10f, 0f, 0f);
        fixture.Host.Step();

        // All times count from here. The float enters at 0, leaves at 1.0 and enters again at 1.5,
        // so the two seconds end near 3.5. Had the first entry counted, the game would have opened
        // by 2.0 and the check at 3.4 would fail.
        var mark = fixture.Host.Clock.Time;
        bobber.Transform.Position = Vector3.Zero;
        fixture.AdvanceTo(mark, 1.0);
        bobber.Transform.Position = new Vector3(10f, 0f, 0f);
        fixture.AdvanceTo(mark, 1.5);
        bobber.Transform.Position = Vector3.Zero;
        fixture.AdvanceTo(mark, 3.4);
        Assert.DoesNotContain("Fishing", fixture.Recorder.Calls);
        fixture.AdvanceTo(mark, 3.55);
        Assert.Single(fixture.Recorder.Calls, c => c == "Fishing");
        // The float is still in the water, and staying there must not open the game a second time.
        fixture.AdvanceTo(mark, 8.0);
        Assert.Single(fixture.Recorder.Calls, c => c == "Fishing");
    }

    [Theory]
    [InlineData(ToolType.Fishing, true)]
    [InlineData(ToolType.Axe, false)]
    public void OnlyTheRodWorksTheZoneAndItTakesNoDamage(ToolType toolType, bool works)
    {
        using var fixture = new PlayFixture();
        var zone = new GameObject("Water").AddComponent<Kelvo_FishingZone>();
        fixture.Host.Step();
        var tool = new GameObject("Tool").AddComponent<Kelvo_ToolAxe>();
        tool.Initialise(new ItemToolData { toolType = toolType });
        zone.Initialise();

        Assert.Equal(works, zone.CheckToolHandle(tool, true));
        // Even the accepted rod leaves the hit points as they were.
        Assert.Equal(zone.hp, zone.CurHp);
        Assert.Empty(fixture.Recorder.Toasts);
    }
}
