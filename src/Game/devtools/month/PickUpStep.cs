/*
 * Collects loose items near the player, using only walking and taps. Wanted holds when a usable
 * prompt shows or Target finds an item; Play then walks to the item if no prompt shows yet, taps
 * the prompt, sees any ad through and checks that the item went. Items that fail go into a shared
 * set that both PromptShowing and Target consult, so the step does not keep choosing them.
 */
using Campfire.Engine;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Something worth having lies near (food, metal, a skin, a chest's prize): the player walks up to it and taps its
/// prompt when it shows one (a tool from a chest asks for a rewarded ad, which is watched).
/// </summary>
public sealed class PickUpStep : IPlayStep
{
    public const float Near = 14f;
    public const float Reach = 0.8f;

    private readonly HashSet<Kelvo_BaseResource> _refused = new();

    public string Name => "pick up";

    public bool Wanted(MonthPlay play) => PromptShowing() || Target() is not null;

    public void Play(MonthPlay play)
    {
        if (!PromptShowing())
        {
            // Not null when Wanted has just answered true, since no prompt is showing here.
            var item = Target()!;
            if (!play.Hands.TryWalkTo(item.Transform.Position, Reach, 20, sidestep: true)) Refuse(play, item, play.Hands.LastWalkProblem);
            // An item that vanishes or starts flying needs no tap, so it ends the wait too, and
            // the next line leaves.
            if (!play.Hands.WaitUntil(() => PromptShowing() || !item.GameObject.ActiveInHierarchy || item.FlyToPlayer, 2)) Refuse(play, item, "no prompt");
            if (!PromptShowing()) return;
        }

        var prompts = Kelvo_IndicatorController.Instance!;
        // Read before the tap, because the prompt may have changed by the time the result is
        // judged.
        var owner = prompts.ClickOwner?.GetComponentInParent<Kelvo_BaseResource>();
        play.Hands.Tap(prompts.ClickPrompt!);
        play.Hands.WaitUntil(() => AdWatching.Showing, 1);
        AdWatching.WatchToTheEnd(play);
        play.Hands.Advance(Kelvo_BaseResource.FlySeconds + 0.3);
        // After the flight time, an item still active and not flying was not taken.
        if (owner is not null && owner.GameObject.ActiveInHierarchy && !owner.FlyToPlayer) Refuse(play, owner, "its prompt took nothing");
        else if (owner is not null) play.Mark("picked up " + owner.ToolType);
    }

    private void Refuse(MonthPlay play, Kelvo_BaseResource item, string why)
    {
        _refused.Add(item);
        play.Mark($"left {item.ToolType} lying: {why}");
    }

    private bool PromptShowing()
    {
        var prompts = Kelvo_IndicatorController.Instance;
        // A prompt covered by something else does not count, as the tap would miss it.
        if (prompts?.ClickOwner is not { } owner || prompts.ClickPrompt is not { } prompt || !PlayerHands.IsOnTop(prompt)) return false;
        return owner.GetComponentInParent<Kelvo_BaseResource>() is { } item && !_refused.Contains(item);
    }

    private Kelvo_BaseResource? Target()
    {
        var from = MonthPlay.Player.Transform.Position;
        return MonthPlay.Nearest(
            App.Current.FindObjectsOfType<Kelvo_BaseResource>().Where(r => r.GameObject.ActiveInHierarchy && !r.IsHold && !r.FlyToPlayer && !r.IsNewDrop
                && r is not Kelvo_Wood && !_refused.Contains(r) && Mathf.GroundDistance(r.Transform.Position, from) < Near),
            r => r.Transform.Position);
    }
}
