using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Planks enough for the next building the player wants: a walk to the crafting table, a tap on its prompt, the
/// recipe and the craft button on its screen, and the screen closed; the blueprint lands in the bar when its timer ends.
/// </summary>
public sealed class CraftStep : IPlayStep
{
    public const float Reach = 1.5f;

    /// <summary>Visits to the table that may fail before the player gives a building up.</summary>
    public const int Tries = 3;

    public const double RetrySeconds = 20;

    private readonly Dictionary<CraftType, int> _failures = new();
    private double _retryAt = double.NegativeInfinity;

    /// <summary>The buildings the player crafts, in order: each a single building paid for in planks.</summary>
    public static readonly CraftType[] Goals = { CraftType.Bed1, CraftType.Map };

    public string Name => "craft";

    /// <summary>The first building not placed, not in the bar and not being crafted; null when all are.</summary>
    public static CraftType? NextGoal(MonthPlay play)
    {
        foreach (var goal in Goals)
        {
            if (play.Started.Contains(goal) || play.Refused.Contains(goal)) continue;
            if (DataManager.GetBuilding(goal) is { Count: > 0 }) continue;
            if (DataManager.GetUserTool(Consts.SwitchToolType(goal)) >= 0) continue;
            return goal;
        }

        return null;
    }

    public static int PlankCost(CraftType goal) =>
        Recipe(goal)?.cost.Where(c => c.resourceType == ResourceType.Wood).Sum(c => c.amount) ?? int.MaxValue;

    public bool Wanted(MonthPlay play) =>
        !MonthPlay.IsNight && play.Host.Clock.Time >= _retryAt && Table() is not null && NextGoal(play) is { } goal && DataManager.UserPlank >= PlankCost(goal);

    public void Play(MonthPlay play)
    {
        var goal = NextGoal(play)!.Value;
        var table = Table()!;
        if (!play.Hands.TryWalkTo(table.Transform.Position, Reach, 40, sidestep: true)) return;
        if (!play.TapPromptOf(table.parentIndicator))
        {
            play.Mark("the table showed no prompt");
            return;
        }

        var screen = Kelvo_UIController.GetUI<Kelvo_UICraft>() ?? throw new ScriptedPlayException("No crafting screen");
        play.Hands.WaitUntil(() => screen.isShow && screen.main is { Alpha: >= 0.99f }, 3);
        var slot = screen.Boards.SelectMany(b => b.ItemCrafts).FirstOrDefault(s => s.CurData.craftType == goal);
        if (slot?.btnClick is { } recipe && PlayerHands.IsOnTop(recipe))
        {
            play.Hands.Tap(recipe);
            if (screen.uiInforCraft?.craftButton is { } craft && play.Hands.WaitUntil(() => PlayerHands.IsOnTop(craft), 2))
            {
                play.Hands.Tap(craft);
                play.Started.Add(goal);
                play.Tally.Add(MonthTally.Crafted);
                play.Mark("crafting " + goal);
            }
        }

        if (!play.Started.Contains(goal))
        {
            // A screen that did not take the taps (an ad or a notice came over it) is tried again a little later.
            _failures[goal] = _failures.GetValueOrDefault(goal) + 1;
            _retryAt = play.Host.Clock.Time + RetrySeconds;
            if (_failures[goal] >= Tries) play.Refused.Add(goal);
            play.Mark($"could not craft {goal} (try {_failures[goal]} of {Tries})");
        }

        if (!play.Close(screen)) play.Mark("the crafting screen would not close");
        play.Host.Step(30);
    }

    private static DataItemCraft? Recipe(CraftType goal) =>
        ResourceLinks.GameData?.CraftData.craftData.SelectMany(d => d.itemCrafts).FirstOrDefault(i => i.craftType == goal);

    private static Kelvo_TableCraft? Table() => App.Current.FindObjectOfType<Kelvo_TableCraft>();
}
