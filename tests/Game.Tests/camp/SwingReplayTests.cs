/*
 * Plays a swing three times on the tool layer and checks that its hit event arrives once per play.
 * SwingHitEvents adds the events to the controller, and the counter sits on the animator's own
 * object to receive them.
 */
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Camp;

/// <summary>Chopping a tree takes several swings: each one must play its clip, and its hit, again.</summary>
[Collection("Game")]
public sealed class SwingReplayTests
{
    [Theory]
    [InlineData("Down")]
    [InlineData("Saw")]
    public void ASecondSwingOfTheSameKindPlaysItsHitAgain(string swing)
    {
        using var host = new HeadlessHost();
        var body = new GameObject("Body");
        var animator = body.AddComponent<Animator>();
        var controller = PlayerAnimatorController.Create();
        SwingHitEvents.AddTo(controller);
        animator.Controller = controller;
        var hits = body.AddComponent<HitCounter>();
        host.Step();

        var layer = animator.GetLayerIndex(Consts.LayerToolInteract);
        for (var swingNumber = 1; swingNumber <= 3; swingNumber++)
        {
            animator.Play(swing, layer);
            // Has to outlast the clip: the layer must be back in Empty before the next Play, or
            // the replay would not start from rest.
            host.AdvanceScaled(1.1);
            Assert.Equal(swingNumber, hits.Count);
            Assert.True(animator.GetCurrentStateInfo(layer).IsName("Empty"));
        }
    }

    private sealed class HitCounter : Behaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Reached through the clip's event, so Count equals the number of hits played.
        /// </summary>
        public void OnHit() => Count++;
    }
}
