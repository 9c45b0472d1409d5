/*
 * Checks what a bot's body does when it is ordered to act: taking out and swinging its axe,
 * walking, dying and dressing. Most tests use a BotRig with thinking off, so the bot acts on the
 * test's direct calls and not on decisions of its own. Orders only set things going, and the
 * effects on trees, animator and figure appear as the host steps. Damage is compared with
 * PlayFixture.AxeDamage.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Bots;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Hud;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotBodyTests
{
    private static readonly Vector3 Away = new(20f, 0f, 0f);

    [Fact]
    public void TheFirstInteractTakesTheAxeOutAndTheNextSwingsItIntoTheTree()
    {
        using var rig = new BotRig(Away, thinking: false);
        var tree = rig.Tree(Away + new Vector3(1.5f, 0f, 0f));
        rig.Host.Step();
        Assert.False(rig.Bot.axe!.GameObject.ActiveSelf);

        // With the axe put away, this call only brings it out and raises the tool layer to full
        // weight. The full second that follows shows that no delayed hit comes from it.
        rig.Bot.Interact();
        Assert.True(rig.Bot.axe.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, rig.Bot.CurAnimator!.GetLayerWeight(Consts.LayerToolIndex));
        rig.Host.AdvanceScaled(1);
        Assert.Equal(tree.hp, tree.CurHp);

        rig.Bot.Interact();
        // Half a second covers the moment in the swing when the blade lands, and exactly one hit's
        // damage may be missing.
        rig.Host.AdvanceScaled(0.5);
        Assert.Equal(tree.hp - PlayFixture.AxeDamage, tree.CurHp);
    }

    [Fact]
    public void ABotWalkingWithItsAxeOutSwingsOneToThreeSecondsAfterItSetsOff()
    {
        using var rig = new BotRig(Away, thinking: false);
        var tree = rig.Tree(Away + new Vector3(1.5f, 0f, 0f));
        rig.Host.Step();
        rig.Bot.Interact();
        rig.Host.Step();

        // Time runs from the Move call, so the measured value is the random delay plus 0.25
        // seconds to the hit. The 0.3 allowed above the maximum leaves 0.05 for frame steps.
        var start = rig.Host.Clock.Time;
        rig.Bot.Move();
        Assert.Equal(Kelvo_FakePlayer.MovePlanarSpeed, rig.Bot.CurAnimator!.GetFloat(PlayerAnimatorController.PlanarSpeed));
        Assert.True(rig.Host.StepUntil(() => tree.CurHp < tree.hp, 60 * 4));
        var swingHit = rig.Host.Clock.Time - start;

        // The hit lands halfway through the half-second swing.
        Assert.InRange(swingHit, Kelvo_FakePlayer.MinSwingDelay, Kelvo_FakePlayer.MaxSwingDelay + 0.3);
    }

    [Fact]
    public void EachShippedBotWearsItsOwnColoursAndAHatUnlikeThePlayer()
    {
        using var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        var player = new GameObject("PlayerModel").AddComponent<PlayerFigure>();
        player.Build();

        var bots = BotsBuilder.Build(null);

        Assert.Equal(2, bots.Length);
        // The bots are built inactive, so the search has to include inactive objects or it would
        // find no figure.
        var shirts = bots.Select(bot => PartColour(bot.GetComponentInChildren<PlayerFigure>(includeInactive: true)!, "Chest")).ToList();
        Assert.Equal(shirts.Count, shirts.Distinct().Count());
        Assert.DoesNotContain(PartColour(player, "Chest"), shirts);
        Assert.All(bots, bot => Assert.NotNull(bot.GetComponentInChildren<PlayerFigure>(includeInactive: true)!.Transform.Find("Torso/" + BotFigureDress.HatName)));
        Assert.Null(player.Transform.Find("Torso/" + BotFigureDress.HatName));
        Assert.All(bots, bot => Assert.False(bot.GameObject.ActiveSelf));
    }

    [Fact]
    public void AWalkingBotStridesAndAChoppingBotRaisesItsArm()
    {
        using var rig = new BotRig(Away, thinking: false);
        var figure = rig.Bot.GetComponentInChildren<PlayerFigure>()!;
        rig.Bot.Move();
        rig.Host.Step(5);
        Assert.NotEqual(PlayerPose.Idle, figure.Pose);

        rig.Bot.Idle();
        // Two calls are needed: the first takes the axe out, the second starts the swing.
        rig.Bot.Interact();
        rig.Bot.Interact();
        var highest = -1f;
        for (var i = 0; i < 30; i++)
        {
            rig.Host.Step();
            // Turns the direction of a hanging arm by the shoulder's rotation. Y is -1 at rest, 0
            // with the arm level and 1 straight up, so the 0.5 asked for below means at least 30
            // degrees above level.
            var hand = Vector3.Transform(-Vector3.UnitY, figure.RightArm!.LocalRotation);
            highest = MathF.Max(highest, hand.Y);
        }

        // At the top of the swing the hand is well over the shoulder; hanging it points straight down.
        Assert.Equal(PlayerPose.Idle, figure.Pose);
        Assert.True(highest > 0.5f, $"the hand rose only to {highest}");
    }

    [Fact]
    public void ABotThatDroppedStaysDownStunned()
    {
        using var rig = new BotRig(Away, thinking: false);
        rig.Bot.Die();
        rig.Host.Step();

        // Each order is given after death and must change nothing: the state stays Die, the speed
        // stays 0 and the axe stays hidden.
        rig.Bot.Move();
        rig.Bot.Interact();
        rig.Bot.Attack();
        rig.Bot.Idle();
        rig.Host.Step();

        Assert.Equal(StateBot.Die, rig.Bot.State);
        Assert.True(rig.Bot.isDead!.Value);
        Assert.Equal(Kelvo_FakePlayer.StunState, rig.Bot.CurAnimator!.GetCurrentStateInfo(0).Name);
        Assert.Equal(0f, rig.Bot.CurAnimator.GetFloat(PlayerAnimatorController.PlanarSpeed));
        Assert.False(rig.Bot.axe!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Damage grows by one AxeDamage per level, starting at one, so level 2 gives a factor of 3. A
    /// saved -1, meaning no axe, falls back to level 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 3)]
    public void TheBotsAxeFollowsThePlayersSavedAxeButIsNeverMissing(int savedLevel, int level, int damageFactor)
    {
        using var rig = new BotRig(Away, thinking: false);
        DataManager.SetUserTool(ToolType.Axe, savedLevel);
        // The rig has already set the bot up, so it must be initialised again to pick up the level
        // saved just above.
        rig.Bot.Initialise();

        Assert.Equal(ToolType.Axe, rig.Bot.axe!.ToolType);
        Assert.Equal(level, rig.Bot.axe.Level);
        Assert.Equal(PlayFixture.AxeDamage * damageFactor, rig.Bot.axe.Damage);
        Assert.NotNull(rig.Bot.axe.model);

        var tree = rig.Tree(Away + new Vector3(1.5f, 0f, 0f));
        rig.Host.Step();
        // Calls the hit handler directly, without a swing, so the tree's loss depends on the axe's
        // damage alone.
        rig.Bot.OnResourceNodeHit();
        Assert.Equal(tree.hp - PlayFixture.AxeDamage * damageFactor, tree.CurHp);
        Assert.Empty(rig.Play.Recorder.Toasts);
    }

    /// <summary>
    /// Single throws when a figure has no part, or several, with that name, so a renamed part fails
    /// loudly.
    /// </summary>
    private static Color PartColour(PlayerFigure figure, string part) =>
        figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.GameObject.Name == part).Color;
}
