/*
 * Plays one night fight frame by frame and checks at the end that bites, loot and spear damage
 * agree. Each pass of the loop steps the host once, picks the nearest wolf still standing, then
 * either walks the player toward it or strikes it, never both in one frame. Positions and clock
 * are read after the step, so a decision rests on the frame just played.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class NightTests
{
    private const float WalkSpeed = 3f;
    private const float SwingReach = 1.8f;
    private const float SwingSeconds = 0.5f;

    /// <summary>
    /// A night around the burning camp: three wolves of the world and the boss out, and a player with a spear who
    /// walks up to the nearest wolf and strikes it every half second, until a wolf has bitten and one has dropped
    /// its loot (or a minute and a half has passed).
    /// </summary>
    [Fact]
    public void ANightOfWolvesAndTheBossAroundTheCamp()
    {
        using var rig = new EnemyRig();
        var wolves = new[]
        {
            rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(14f, 0f, 0f), seed: 1),
            rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(-10f, 0f, 10f), seed: 2),
            rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(0f, 0f, -16f), seed: 3),
        };
        var boss = rig.Boss(new Vector3(40f, 0f, 40f), new Vector3(-40f, 0f, -40f));
        boss.Active(true);
        var player = rig.AddPlayer(new Vector3(0f, 0f, -9f));
        MeleeToolTemplates.Register();
        DataManager.SetUserTool(ToolType.Spear, 0);
        var spear = GameObject.Instantiate(rig.Content.GameData.GetToolObject(ToolType.Spear)!).GetComponent<ToolBehavior>()!;
        // The spear gets its tool data before the player takes it in hand; its damage is compared
        // with that data at the end.
        spear.Initialise(rig.Content.GameData.GetToolData(ToolType.Spear)!);
        player.SetCurrentTool(spear);

        var lowest = rig.PlayerHealth;
        var nextSwing = 0d;
        // The limit is 60 * 90 = 5400 frames. The loop goes on while either the skin or the bite
        // is missing, so one of them alone does not end the night.
        for (var frame = 0; frame < 60 * 90 && (rig.Dropped(ToolType.WolfSkin) == 0 || rig.Overlays.Bites == 0); frame++)
        {
            rig.Host.Step();
            // Keeping the lowest value means a later rise in health cannot hide a bite from the
            // check below.
            lowest = System.Math.Min(lowest, rig.PlayerHealth);
            var target = wolves.Where(w => w.GameObject.ActiveSelf && !w.IsDying)
                .OrderBy(w => Vector3.Distance(w.Transform.Position, player.Transform.Position)).FirstOrDefault();
            if (target is null) continue;
            var toWolf = target.Transform.Position - player.Transform.Position;
            // Height is dropped, so reach and walking direction are measured on the ground alone.
            toWolf.Y = 0f;
            if (toWolf.Length() > SwingReach)
            {
                player.Transform.Position += Vector3.Normalize(toWolf) * WalkSpeed * HeadlessHost.FrameSeconds;
                continue;
            }

            if (rig.Host.Clock.Time < nextSwing) continue;
            nextSwing = rig.Host.Clock.Time + SwingSeconds;
            // The hit call names no target, so the wolf has to be reported in range first.
            player.OnResourceNodeInRange(target);
            player.OnResourceNodeHit();
        }

        Assert.Empty(rig.Errors);
        Assert.Equal(rig.Content.GameData.GetToolData(ToolType.Spear)!.damage, spear.Damage);
        Assert.True(rig.Overlays.Bites > 0);
        Assert.True(lowest < 100);
        // Each dying wolf must have dropped one skin and two pieces of raw meat: one wolf down
        // gives 1 and 2.
        Assert.Equal(wolves.Count(w => w.IsDying), rig.Dropped(ToolType.WolfSkin));
        Assert.Equal(2 * rig.Dropped(ToolType.WolfSkin), rig.Dropped(ToolType.RawMeat));
        Assert.True(boss.GameObject.ActiveSelf);
    }
}
