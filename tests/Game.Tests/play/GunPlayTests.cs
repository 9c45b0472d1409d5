/*
 * Tests the developer option that hands the player a gun: one test fires the gift in the real
 * game, the other checks which names the option accepts. The first launches with the option set,
 * takes the pistol from the bar, places a wolf in view and taps it, then follows the round and the
 * damage.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.DevTools;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Play;

[Collection("Game")]
public sealed class GunPlayTests
{
    [Fact]
    public void TheHandedOverPistolTakenFromTheBarShootsTheWolfThePlayerTaps()
    {
        using var game = RealGame.SecondLaunch(RealGame.WithoutEasyMode, options: new Dictionary<string, string> { [GunGift.Option] = "pistol" });
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Pistol));
        game.TapSlot(ToolType.Pistol);
        var pistol = Assert.IsType<Kelvo_ToolPistol>(game.Player.CurTool);
        Assert.Equal((6, 4), (pistol.CurBullet, pistol.RemainingBullet));

        // The world's wolf, brought in front of the view 8 m out.
        var wolf = App.Current.FindObjectsOfType<Kelvo_WolfEnemy>().First(w => w.GameObject.ActiveInHierarchy);
        // The camera's downward tilt is removed before normalising, so the wolf stands a full 8 m
        // away along the ground.
        var forward = Vector3.Normalize(game.MainCamera.Transform.Forward with { Y = 0f });
        var spot = game.Player.Transform.Position + forward * 8f;
        // The navigation agent and the transform are both moved, so they agree on the position
        // before the next step.
        wolf.agent!.Warp(spot);
        wolf.Transform.Position = spot;
        game.Host.Step();
        var health = wolf.CurHp;

        game.TapWorld(wolf.Transform.Position + Vector3.UnitY * 0.5f);
        // The round is spent at the tap, 6 to 5, while the hit may take up to 90 steps to arrive.
        Assert.Equal(5, pistol.CurBullet);
        Assert.True(game.Host.StepUntil(() => wolf.CurHp < health, 90), $"the wolf kept {wolf.CurHp}");
        Assert.Equal(health - pistol.Damage, wolf.CurHp);
        Assert.NotNull(wolf.HealthBarObject);
    }

    /// <summary>
    /// Matching ignores case, and a tool that is not a weapon gives null.
    /// </summary>
    [Theory]
    [InlineData("Pistol", ToolType.Pistol)]
    [InlineData("m4", ToolType.M4)]
    [InlineData("crossbow", ToolType.Crossbow)]
    [InlineData("axe", null)]
    public void OnlyAWeaponsNameIsAWeaponToHandOver(string name, ToolType? weapon) => Assert.Equal(weapon, GunGift.Parse(name));
}
