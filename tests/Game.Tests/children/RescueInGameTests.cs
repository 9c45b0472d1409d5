/*
 * Plays the rescue through the real game, from a second launch with a prepared save. RealGame
 * supplies walking, facing, tapping and key holding, and the tests wait on game state with a step
 * limit instead of trusting fixed times. The first test runs the chain from guards to key, lock
 * and child; the others cover the board's view and what a relaunch restores. Seeded values go into
 * the store before the game loads, because the load decides which houses wake.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.DevTools;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Play;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Children;

/// <summary>The missing children in the game the boot opens, played with keys and taps only.</summary>
[Collection("Game")]
public sealed class RescueInGameTests
{
    [Fact]
    public void ThePlayerShootsTheGuardsTakesTheKeyOpensTheHouseAndRescuesTheGreenChild()
    {
        using var game = RealGame.SecondLaunch(
            RealGame.WithoutEasyMode,
            save: store =>
            {
                // Fire level 1 is enough to wake Green's house, as the checks below confirm, and
                // the finished tutorial keeps its steps out of the way.
                store.SetInt("user_lv_campfire", 1);
                store.SetInt("user_tutorial", Consts.EndTutor);
                store.SetInt("user_bullet_kar98", 30);
            },
            options: new Dictionary<string, string> { [GunGift.Option] = "kar" });
        var house = game.Host.App.FindObjectsOfType<Kelvo_HouseKid>().Single(h => h.kidColor == KidColor.Green);
        var padlock = game.Host.App.FindObjectsOfType<Kelvo_Lock>().Single(l => l.kidColor == KidColor.Green);
        Assert.True(house.Woken);
        Assert.Equal(2, house.Guards.Count);

        // Along the clear lane east of the camp, then shoot each guard the player sees.
        game.WalkTo(new Vector3(15f, 0f, 2.5f), 1f);
        game.WalkTo(new Vector3(30f, 0f, 2.5f), 1f);
        game.TapSlot(ToolType.Kar);
        Assert.IsType<Kelvo_ToolGunKar>(game.Player.CurTool);
        // Forty shots is a ceiling that ends the test if the guards cannot be hit; normally the
        // loop stops when the list is empty.
        for (var shot = 0; shot < 40 && house.Guards.Count > 0; shot++)
        {
            // Chosen again for each shot, since guards move and the nearest may have just died.
            var guard = house.Guards.OrderBy(g => Mathf.GroundDistance(g.Transform.Position, game.Player.Transform.Position)).First();
            game.FaceTowards(guard.Transform.Position);
            // Aims 1.1 above the guard's position so that the tap lands on the body and not on the
            // ground at its feet.
            game.TapWorld(guard.Transform.Position + Vector3.UnitY * 1.1f);
            game.Host.AdvanceScaled(1.5);
        }

        Assert.Empty(house.Guards);
        var key = Assert.IsType<Kelvo_Key>(house.DroppedKey);
        Assert.Equal(KidColor.Green, key.KidColor);

        // The key's prompt takes it into the bar; held in the hand, it goes into the lock the player walks up to.
        game.Host.AdvanceScaled(1);
        game.WalkTo(key.Transform.Position, 0.8f);
        var prompts = Kelvo_IndicatorController.Instance!;
        // The prompt is shared between objects, so the test waits until the key itself owns it;
        // tapping earlier could act on something else.
        Assert.True(game.Host.StepUntil(() => ReferenceEquals(prompts.ClickOwner, key.parentIndicator), 60), "the key never offered its prompt");
        game.Tap(prompts.ClickPrompt!);
        game.Host.AdvanceScaled(1);
        // Confirms that the key reached the bar before its slot is tapped.
        Assert.Equal("1", game.Hud.SlotOf(ToolType.Key)!.CapacityText);
        game.TapSlot(ToolType.Key);
        Assert.IsType<Kelvo_ToolKey>(game.Player.CurTool);

        // A point 1.6 from the lock on the side facing the map's centre. For a lock at x 30, z 0
        // the direction is (-1, 0, 0) and the point lies at x 28.4.
        var front = padlock.Transform.Position + Vector3.Normalize(-padlock.Transform.Position with { Y = 0f }) * 1.6f;
        game.WalkTo(front with { Y = 0f }, 0.4f);
        game.FaceTowards(padlock.Transform.Position);
        // A short push forward brings the held key into the lock, as walking up to the door would.
        game.Hold(Key.W, 0.15);
        Assert.True(game.Host.StepUntil(() => padlock.IsOpening, 60 * 3), $"the lock never took the key: the player stands at {game.Player.Transform.Position} holding {game.Player.CurTool?.ToolType}");
        var child = Assert.IsType<Kelvo_Children>(padlock.Child);
        Assert.Equal(KidColor.Green, child.kidColor);

        // Through the open door to the child; its prompt rescues it.
        game.Host.AdvanceScaled(Kelvo_Lock.LeafSeconds + 0.2);
        // The wait above covers the leaf's swing, so the doorway is open before the player walks
        // in.
        game.WalkTo(child.Transform.Position, 1.1f);
        Assert.True(game.Host.StepUntil(() => ReferenceEquals(prompts.ClickOwner, child.parentIndicator), 60), "the child never offered its prompt");
        game.Tap(prompts.ClickPrompt!);
        // Leaves time for the tap to be handled and the child to be removed before the checks.
        game.Host.Step(2);

        Assert.True(DataManager.GetRecusedKid(KidColor.Green));
        Assert.Equal(1, DataManager.GetCountRecusedKid());
        Assert.True(child.IsDestroyed);
        Assert.Single(game.Boot.Analytics.Events, e => e.Name == Kelvo_Children.RescueEvent);
        // Index 0 is Green's row, both here and on the camp's board below, so one rescue must
        // update two displays.
        Assert.True(Kelvo_UIController.GetUI<Kelvo_UIViewLocation>()!.uiChildrenMissing[0]!.IsFound);
        Assert.True(game.Host.App.FindObjectOfType<Kelvo_BoardInformation>()!.childrenMissing[0]!.IsFound);
    }

    [Fact]
    public void TheBoardsPromptOpensTheLocationViewWithAChildRescuedOutOfOrder()
    {
        using var game = RealGame.SecondLaunch(save: store =>
        {
            // Red is saved without Green, an order that normal unlocking of the rows would not
            // suggest.
            store.SetInt("recuse_kid_" + KidColor.Red, 1);
            store.SetInt("user_tutorial", Consts.EndTutor);
        });
        var board = game.Host.App.FindObjectOfType<Kelvo_BoardInformation>()!;
        game.WalkTo(board.Transform.Position, 1.2f);
        var prompts = Kelvo_IndicatorController.Instance!;
        Assert.True(game.Host.StepUntil(() => ReferenceEquals(prompts.ClickOwner, board.parentIndicator), 60));

        game.Tap(prompts.ClickPrompt!);
        game.Host.Step(40);

        var view = Kelvo_UIController.GetUI<Kelvo_UIViewLocation>()!;
        Assert.True(view.isShow);
        var rows = view.uiChildrenMissing.Select(r => r!).ToArray();
        // Red is found; Blue is unlocked because it follows Red, and Yellow stays locked.
        Assert.Equal(new[] { false, true, false, false }, rows.Select(r => r.IsFound));
        Assert.Equal(new[] { true, true, true, false }, rows.Select(r => r.IsUnlocked));

        // The close button comes in after the popup's fade, a delay and its own scaling, so a tap
        // before their sum has passed could miss it.
        game.Host.AdvanceScaled(BasePopup.FadeSeconds + view._timeWaitDisplayClose + view._timeScaleClose + 0.2);
        game.Tap(view.btnClose!);
        // The view counts as shown until its fade-out ends.
        game.Host.AdvanceScaled(BasePopup.FadeSeconds + 0.2);
        Assert.False(view.isShow);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void AfterARelaunchARescuedChildsHouseStaysOpenAndUnguarded()
    {
        using var game = RealGame.SecondLaunch(save: store =>
        {
            store.SetInt("recuse_kid_" + KidColor.Green, 1);
            // Level 2 wakes Red's house and is past the level that woke Green's in the first test,
            // so Green's stays asleep because of the rescue.
            store.SetInt("user_lv_campfire", 2);
            store.SetInt("user_tutorial", Consts.EndTutor);
        });
        var houses = game.Host.App.FindObjectsOfType<Kelvo_HouseKid>().ToDictionary(h => h.kidColor);
        // Holds the colours of the locks that survived the load; a rescued child's lock is
        // destroyed during it.
        var locks = game.Host.App.FindObjectsOfType<Kelvo_Lock>().Select(l => l.kidColor).ToList();

        Assert.False(houses[KidColor.Green].Woken);
        Assert.Empty(houses[KidColor.Green].Guards);
        Assert.DoesNotContain(KidColor.Green, locks);
        Assert.True(houses[KidColor.Red].Woken);
        Assert.Contains(KidColor.Red, locks);
        Assert.Equal(1, DataManager.GetCountRecusedKid());
        Assert.Empty(game.Host.LogSink.Errors);
    }
}
