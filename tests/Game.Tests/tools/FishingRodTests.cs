/*
 * Tests casting and reeling with the fishing rod. One button both throws the float and pulls it
 * in, so Cast presses it once the action lock allows, and Held fetches the rod from the player's
 * hand. Fish events are raised directly through the static methods of Kelvo_ToolFishing, without
 * waiting for a bite. The rod owns one float, which is hidden on reeling in and used again on the
 * next cast.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Furniture;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class FishingRodTests
{
    [Fact]
    public void CastingThrowsTheFloatAheadAndReelingInHidesItWhereverItIs()
    {
        using var fixture = Rod();
        var rod = Held(fixture);
        var body = rod.fishingFloat!;

        Cast(fixture);
        Assert.True(rod.IsFishing);
        Assert.True(body.GameObject.ActiveSelf);
        Assert.Null(body.Transform.Parent);
        Assert.Equal(FunctionType.FishingStop, rod.GetFunctionType(1));
        fixture.Host.Step(20);
        Assert.True(body.Transform.Position.Z > 1f, "the float flies out ahead of the player");
        // Point 1 of the line has to follow the float exactly, or the line would end beside it.
        Assert.Equal(body.Transform.Position, rod.fishingLine!.GetPosition(1));

        Cast(fixture);
        Assert.False(rod.IsFishing);
        Assert.False(body.GameObject.ActiveSelf);
        // Speed left on the hidden float could carry over into the next throw.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(FunctionType.Fishing, rod.GetFunctionType(1));

        Cast(fixture);
        // Casting again must reuse the float: a second body with the float's tag would mean that
        // each cast makes another.
        Assert.Single(fixture.Host.App.FindObjectsOfType<Engine.Physics.Rigidbody>(), b => b.GameObject.Tag == Kelvo_FishingZone.FloatTag);
        Assert.True(body.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACatchDropsOneRawFishAMetreAboveTheRodAndCastsAgain()
    {
        using var fixture = Rod();
        var rod = Held(fixture);
        // The scripted fractions fix where the fish lands around the rod: 0.9 gives 0.4 on X and
        // 0.1 gives -0.4 on Z, each being the fraction less 0.5.
        rod.Random = new SequenceRandom(fractions: new[] { 0.9, 0.1 });
        Cast(fixture);

        Kelvo_ToolFishing.RaiseFishComplete();
        Assert.False(rod.IsFishing);
        // The completed catch has ended the cast; the fail event raised after it throws the float
        // out again.
        Kelvo_ToolFishing.RaiseFishFail();

        Assert.True(rod.IsFishing);
        Assert.Equal(1, fixture.OutOfPool(ToolType.RawFish));
        var fish = fixture.Host.App.FindObjectsOfType<Kelvo_BaseResource>().Single(r => r.GameObject.ActiveInHierarchy);
        var offset = fish.Transform.Position - rod.Transform.Position;
        Assert.Equal(0.4f, offset.X, 3);
        Assert.Equal(-0.4f, offset.Z, 3);
        Assert.InRange(offset.Y, 0.5f, 1.01f);
    }

    [Fact]
    public void PuttingTheRodAwayReelsTheFloatIn()
    {
        using var fixture = Rod();
        var rod = Held(fixture);
        Cast(fixture);

        // Selecting the tool already in hand puts it away.
        fixture.Select(ToolType.Fishing);

        Assert.Null(fixture.RequirePlayer.CurTool);
        Assert.False(rod.IsFishing);
        Assert.False(rod.fishingFloat!.GameObject.ActiveSelf);
        // While the rod is held this event casts again, as after a catch; once put away, the rod
        // must ignore it.
        Kelvo_ToolFishing.RaiseFishFail();
        Assert.False(rod.fishingFloat.GameObject.ActiveSelf);
    }

    private static PlayFixture Rod()
    {
        var fixture = new PlayFixture(() => DataManager.SetUserTool(ToolType.Fishing, 0));
        UtilityToolTemplates.Register();
        fixture.Select(ToolType.Fishing);
        return fixture;
    }

    private static Kelvo_ToolFishing Held(PlayFixture fixture) => Assert.IsType<Kelvo_ToolFishing>(fixture.RequirePlayer.CurTool);

    /// <summary>Button 1 once the action lock is open again.</summary>
    private static void Cast(PlayFixture fixture)
    {
        var rod = Held(fixture);
        // A press while the lock is closed could be lost, so up to 120 steps are allowed for it to
        // open, and the test fails if it stays shut.
        Assert.True(fixture.Host.StepUntil(() => rod.AllowPlayAnim, 120));
        fixture.Hud.Board.ActionOf(1)!.Invoke();
    }
}
