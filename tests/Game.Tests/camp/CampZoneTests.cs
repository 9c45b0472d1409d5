/*
 * Checks how the campfire reacts to where the player is: the trigger close to the fire, the wider
 * camp radius around it, and the fog and markers that change with them. A test usually places a
 * player in a CampRig, calls Load to light the fire, then steps the host so that physics and the
 * proximity scan can see the new position. Some tests skip the player's movement and call the zone
 * methods or the distance rule directly. Results are read partly from the rig's campfire and
 * partly from static state such as Kelvo_PlayerBehavior.InCampfire and App.Current.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

/// <summary>
/// The tests read and write static state (DataManager, Kelvo_PlayerBehavior, Kelvo_DistanceToggle),
/// so they share one xUnit collection, whose tests do not run in parallel with each other.
/// </summary>
[Collection("Game")]
public sealed class CampZoneTests
{
    /// <summary>
    /// The rows bracket both limits: 2.44 passes and 2.45 fails for distance, 59 degrees passes and
    /// 61 fails for the angle to the building. Heights of 2.5 and -3 change nothing, because only
    /// the ground plane counts. On the building's own spot there is no direction to compare, so
    /// even a player facing away passes.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Aims => new()
    {
        // Player position, player forward: the building stands at the origin.
        { new Vector3(0f, 0f, -2f), Vector3.UnitZ, true },
        { new Vector3(0f, 2.5f, -2f), Vector3.UnitZ, true },
        { new Vector3(0f, -3f, -2f), Vector3.UnitZ, true },
        { new Vector3(0f, 0f, -2.44f), Vector3.UnitZ, true },
        { new Vector3(0f, 0f, -2.45f), Vector3.UnitZ, false },
        { new Vector3(0f, 0f, -2f), -Vector3.UnitZ, false },
        { new Vector3(0f, 0f, -2f), new Vector3(MathF.Sin(59f * MathF.PI / 180f), 0f, MathF.Cos(59f * MathF.PI / 180f)), true },
        { new Vector3(0f, 0f, -2f), new Vector3(MathF.Sin(61f * MathF.PI / 180f), 0f, MathF.Cos(61f * MathF.PI / 180f)), false },
        { Vector3.Zero, -Vector3.UnitZ, true },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void TheAutomaticUseNeedsThePlayerCloseOnTheGroundPlaneAndFacingTheBuilding(Vector3 player, Vector3 forward, bool applies) =>
        Assert.Equal(applies, AutoUseRule.Applies(Vector3.Zero, player, forward));

    /// <summary>
    /// Yaw 0 looks along +Z, from z = -2 towards the fire at the origin, and yaw 180 looks away
    /// from it. Four throws in 3.05 s are one on entry and one after 1, 2 and 3 seconds; the extra
    /// 0.05 keeps the last one clear of the edge.
    /// </summary>
    [Theory]
    [InlineData(0f, ToolType.Wood, 4)]
    [InlineData(180f, ToolType.Wood, 0)]
    [InlineData(0f, ToolType.Axe, 0)]
    [InlineData(0f, ToolType.Chit, 4)]
    public void WalkingInFacingTheFireWithWoodInHandThrowsItAtOnceAndThenEverySecond(float yaw, ToolType held, int throws)
    {
        using var rig = new CampRig();
        var player = rig.AddPlayer(new Vector3(0f, 0.01f, -2f), yaw);
        var item = new HeldItem(held);
        player.SetCurrentTool(item);
        rig.Load();
        rig.Host.Step();
        // The clock is read right after the step that enters the trigger, so the first throw must
        // carry this same time, to three decimals, and not come a second later.
        var entered = rig.Host.Clock.Time;
        Assert.True(rig.Campfire.PlayerInTrigger);

        rig.Host.AdvanceScaled(3.05);
        Assert.Equal(throws, item.Throws.Count);
        if (throws > 0) Assert.Equal(entered, item.Throws[0], 3);
    }

    [Fact]
    public void StandingHighAboveTheFireStillCountsAsCloseToIt()
    {
        using var rig = new CampRig();
        // The ledge is 1 high and centred at 1.5, so its top is at 2 and the player starts just
        // above it. It reaches from z = -3.5 to -1.5, which keeps the feet at z = -2 supported.
        var ledge = new GameObject("Ledge");
        ledge.Transform.Position = new Vector3(0f, 1.5f, -2.5f);
        ledge.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        var player = rig.AddPlayer(new Vector3(0f, 2.01f, -2f));
        var item = new HeldItem(ToolType.Wood);
        player.SetCurrentTool(item);
        rig.Load();
        rig.Host.AdvanceScaled(1.05);
        // Without this check the test could pass with a player who had dropped to the ground. The
        // two throws are the one on entry and the one a second later.
        Assert.True(player.Transform.Position.Y > 1.9f);
        Assert.Equal(2, item.Throws.Count);
    }

    [Fact]
    public void ThePlayersReachSphereIsNotThePlayer()
    {
        using var rig = new CampRig();

        // Standing just outside, the reach in front of the feet overlaps the trigger; the body does not.
        var player = rig.AddPlayer(new Vector3(0f, 0.01f, -4.2f), withReach: true);
        // Both halves use the same player with the reach attached, so the only thing that changes
        // the answer is the body moving from z = -4.2 to -2.
        rig.Load();
        rig.Host.Step(2);
        Assert.False(rig.Campfire.PlayerInTrigger);
        player.SetPosition(new Vector3(0f, 0.01f, -2f));
        rig.Host.Step(2);
        Assert.True(rig.Campfire.PlayerInTrigger);
    }

    /// <summary>
    /// A second collider goes in and out while the player stays, so an exit has to be matched to
    /// the player's own body before it ends the automatic throws.
    /// </summary>
    [Fact]
    public void AnotherCharacterLeavingTheTriggerDoesNotTakeThePlayerOutOfIt()
    {
        using var rig = new CampRig();
        var player = rig.AddPlayer(new Vector3(0f, 0.01f, -2f));
        var item = new HeldItem(ToolType.Wood);
        player.SetCurrentTool(item);
        rig.Load();
        rig.Host.Step();

        // The bot is first placed inside and stepped, because without a recorded entry the jump to
        // (30, 30) would cause no exit to test.
        var bot = new GameObject("Bot");
        bot.Transform.Position = new Vector3(1f, 0.9f, 1f);
        bot.AddComponent<CapsuleCollider>();
        rig.Host.Step();
        bot.Transform.Position = new Vector3(30f, 0.9f, 30f);
        rig.Host.Step();
        Assert.True(rig.Campfire.PlayerInTrigger);
        // The throw timer must also survive the bot's exit: one throw on entry, then one after
        // each of the next two seconds, makes three.
        rig.Host.AdvanceScaled(2.05);
        Assert.Equal(3, item.Throws.Count);

        // Once the player really leaves, two more seconds add no throw, which shows that the timer
        // stops with the exit.
        player.SetPosition(new Vector3(0f, 0.01f, -9f));
        rig.Host.Step(2);
        Assert.False(rig.Campfire.PlayerInTrigger);
        rig.Host.AdvanceScaled(2);
        Assert.Equal(3, item.Throws.Count);
    }

    /// <summary>
    /// The row at z = -8 stands exactly on the edge of the camp and counts as inside.
    /// </summary>
    [Theory]
    [InlineData(-5f, true)]
    [InlineData(-8f, true)]
    [InlineData(-20f, false)]
    public void ThePlayerIsInCampOnlyWhileStandingInItsRadiusByALitFire(float z, bool inCamp)
    {
        using var rig = new CampRig();
        rig.AddPlayer(new Vector3(0f, 0.01f, z));
        rig.Load();
        // The flag must already be right when Load returns, before a frame has run, and must still
        // hold after the proximity scan has had some frames.
        Assert.Equal(inCamp, Kelvo_PlayerBehavior.InCampfire);
        rig.Host.Step(6);
        Assert.Equal(inCamp, Kelvo_PlayerBehavior.InCampfire);
        Assert.Equal(inCamp, rig.Campfire.IsDistanceToggleInCloseMode);

        // Load starts the fire with 30 fuel, so taking 30 puts it out, and an unlit fire has no
        // camp even for a player standing beside it.
        rig.Campfire.SubPrecess(30);
        Assert.False(Kelvo_PlayerBehavior.InCampfire);

        // Lighting it again counts the player in only when they stand in the camp.
        rig.Campfire.AddProcess(15);
        Assert.Equal(inCamp, Kelvo_PlayerBehavior.InCampfire);
    }

    [Fact]
    public void LeavingTheCampTakesThePlayerOutAndSwapsTheMarkers()
    {
        using var rig = new CampRig();
        var player = rig.AddPlayer(new Vector3(0f, 0.01f, -4f));
        rig.Load();
        // The markers follow the proximity scan, so a few frames have to pass after the player is
        // placed or moved before they are read.
        rig.Host.Step(6);
        Assert.True(rig.Campfire.objEnter!.Visible);
        Assert.False(rig.Campfire.objExit!.Visible);

        player.SetPosition(new Vector3(0f, 0.01f, -15f));
        rig.Host.Step(6);
        Assert.False(Kelvo_PlayerBehavior.InCampfire);
        Assert.False(rig.Campfire.objEnter.Visible);
        Assert.True(rig.Campfire.objExit.Visible);
    }

    /// <summary>
    /// By day, entering and leaving must keep the fog exactly as it was before; at night it takes
    /// the camp's values inside and the CampBuilder constants outside.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentType.Night, true)]
    [InlineData(EnvironmentType.Day, false)]
    public void AtNightTheFogThinsInTheCampAndThickensOutside(EnvironmentType phase, bool changes)
    {
        using var rig = new CampRig();
        // The phase is stored before the controller initialises, so that the controller starts in
        // it, and the fog values to compare with are read only after Load.
        DataManager.UserEnvironment = (int)phase;
        var environment = new GameObject("Environment").AddComponent<Kelvo_EnvironmentController>();
        environment.environmentData = rig.Content.GameData.EnvironmentData;
        environment.Initialise();
        rig.Load();
        var fog = App.Current.RenderSettings;
        var before = (fog.FogStart, fog.FogEnd);
        var campNight = rig.Content.GameData.EnvironmentData.environmentDatas[1].fogSetting;

        rig.Campfire.PlayerEnteredZone();
        Assert.Equal(changes ? (campNight.start, campNight.end) : before, (fog.FogStart, fog.FogEnd));
        rig.Campfire.PlayerLeavedZone();
        Assert.Equal(changes ? (CampBuilder.NightFogStartOutside, CampBuilder.NightFogEndOutside) : before, (fog.FogStart, fog.FogEnd));
    }

    /// <summary>
    /// Easy mode is set by the rig before Load, so the display and the proximity registration are
    /// expected even before the fire is lit, with the player 20 away.
    /// </summary>
    [Fact]
    public void InEasyModeTheDisplayAndTheCampMarkerStayOnWhateverTheFuel()
    {
        using var rig = new CampRig(easy: true);
        rig.AddPlayer(new Vector3(0f, 0.01f, -20f));
        Assert.True(rig.Campfire.objDisplay!.ActiveSelf);
        Assert.True(Kelvo_DistanceToggle.Contains(rig.Campfire));
        rig.Load();
        Assert.True(rig.Campfire.objEnter!.Visible);
        Assert.Same(rig.Campfire.Transform, rig.Campfire.objEnter.Transform.Parent);
        Assert.False(rig.Campfire.objExit!.Visible);

        rig.Campfire.PlayerEnteredZone();
        rig.Campfire.PlayerLeavedZone();
        Assert.True(rig.Campfire.objEnter.Visible);

        // This empties the fire, which outside easy mode would hide the display.
        rig.Campfire.SubPrecess(30);
        Assert.True(rig.Campfire.objDisplay.ActiveSelf);

        // Turning easy mode off with no fuel left applies the normal rule at once: the display
        // goes dark and the campfire leaves the proximity list.
        rig.Campfire.SetEasyMode(false);
        Assert.False(rig.Campfire.objDisplay.ActiveSelf);
        Assert.False(Kelvo_DistanceToggle.Contains(rig.Campfire));
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(8.01f, false)]
    public void TheCampIsTheRadiusOnTheGroundPlaneWithItsEdge(float distance, bool inside)
    {
        using var rig = new CampRig();
        var spot = new GameObject("Spot").Transform;
        // The factors 0.6 and 0.8 form a 3-4-5 triangle, so the ground distance equals the
        // parameter: 8 gives (4.8, 6.4), and 23.04 + 40.96 = 64. The height of 30 would put the
        // spot far outside if it were counted.
        spot.Position = new Vector3(distance * 0.6f, 30f, distance * 0.8f);
        Assert.Equal(inside, rig.Campfire.CheckInCampFire(spot));
    }
}
