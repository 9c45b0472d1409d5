/*
 * Offers a chest as work while Target finds one, then walks, taps and checks that it opened. Any
 * failed attempt puts the chest in the refused set, which Target filters out, so the step moves on
 * instead of retrying it forever.
 */
using Campfire.Engine;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>A closed chest not far from the camp, by day: the player walks up to it and taps its prompt; the prize drops beside it.</summary>
public sealed class ChestStep : IPlayStep
{
    public const float Reach = 1.2f;
    public const float FarthestFromCamp = 60f;

    private readonly HashSet<Kelvo_Chest> _refused = new();

    public string Name => "open a chest";

    public bool Wanted(MonthPlay play) => !MonthPlay.IsNight && Target() is not null;

    public void Play(MonthPlay play)
    {
        // Relies on Wanted having just answered true; without a target this would be null.
        var chest = Target()!;
        if (!play.Hands.TryWalkTo(chest.Transform.Position, Reach, 60, sidestep: true) || !play.TapPromptOf(chest.parentIndicator))
        {
            _refused.Add(chest);
            return;
        }

        // The opened flag is read only after the loot delay plus a 0.2 margin.
        play.Hands.Advance(Kelvo_Chest.LootDelay + 0.2);
        if (!chest.isOpened)
        {
            _refused.Add(chest);
            return;
        }

        play.Tally.Add(MonthTally.ChestsOpened);
        play.Mark("opened a chest: " + (chest.Prize?.ToString() ?? "nothing"));
    }

    private Kelvo_Chest? Target() => MonthPlay.Nearest(
        App.Current.FindObjectsOfType<Kelvo_Chest>().Where(c => c.GameObject.ActiveInHierarchy && !c.isOpened && !_refused.Contains(c)
            && Mathf.GroundDistance(c.Transform.Position, MonthPlay.Camp) < FarthestFromCamp),
        c => c.Transform.Position);
}
