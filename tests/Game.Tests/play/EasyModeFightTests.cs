using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Play;

/// <summary>Easy mode's automatic swing against the guards of a house, in the game the boot opens.</summary>
[Collection("Game")]
public sealed class EasyModeFightTests
{
    [Fact]
    public void AGuardThatComesUpBehindThePlayerIsFacedAndStruckByTheAutomaticSwing()
    {
        using var game = RealGame.SecondLaunch(save: store =>
        {
            store.SetInt("user_lv_campfire", 1);
            store.SetInt("user_tutorial", Consts.EndTutor);
        });
        var house = game.Host.App.FindObjectsOfType<Kelvo_HouseKid>().Single(h => h.kidColor == KidColor.Green);
        Assert.Equal(2, house.Guards.Count);
        game.TapSlot(ToolType.Axe);

        // Along the lane toward the house until a guard comes for the player, then a few steps away from it, so
        // that it catches up from behind.
        game.WalkTo(new Vector3(15f, 0f, 2.5f), 1f);
        var guard = Nearest(game, house);
        game.WalkTo(guard.Transform.Position, 4f);
        var away = game.Player.Transform.Position * 2f - guard.Transform.Position;
        game.FaceTowards(away with { Y = 0f });
        game.Hold(Key.W, 0.4);
        guard = Nearest(game, house);
        var full = guard.CurHp;

        Assert.True(
            game.Host.StepUntil(() => guard.CurHp < full, 60 * 12),
            $"The guard at {Mathf.GroundDistance(guard.Transform.Position, game.Player.Transform.Position):0.00} m was never struck; in reach: [{string.Join(", ", game.Player.ResourceNodeObjsInRange.Select(n => n.Name))}]");
        Assert.True(game.Host.StepUntil(() => guard.IsDying, 60 * 40), $"The guard was struck down to {guard.CurHp} of {full} only");
        var toGuard = Vector3.Normalize((guard.Transform.Position - game.Player.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(game.Player.Transform.Forward, toGuard) > 0.7f, "The player struck the guard without facing it");
        Assert.Empty(game.Host.LogSink.Errors);
    }

    private static Kelvo_BaseEnemy Nearest(RealGame game, Kelvo_HouseKid house) =>
        house.Guards.OrderBy(g => Mathf.GroundDistance(g.Transform.Position, game.Player.Transform.Position)).First();
}
