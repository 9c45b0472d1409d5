using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>Planks wanted for the next blueprint: the wood is held facing the crusher, which takes a log a second and turns it into a plank.</summary>
public sealed class CrushStep : IPlayStep
{
    public const float Reach = 1.6f;
    public const int LogsAtLeast = 3;

    public string Name => "crush wood";

    /// <summary>The next blueprint to craft costs more planks than the store holds.</summary>
    public static bool PlanksWanted(MonthPlay play) => CraftStep.NextGoal(play) is { } goal && DataManager.UserPlank < CraftStep.PlankCost(goal);

    public bool Wanted(MonthPlay play) => Crusher() is not null && PlayerHands.InBag(ToolType.Wood) >= LogsAtLeast && PlanksWanted(play);

    public void Play(MonthPlay play)
    {
        var crusher = Crusher()!;
        play.Hold(ToolType.Wood);
        if (!play.Hands.TryWalkTo(crusher.Transform.Position, Reach, 40, sidestep: true)) return;
        play.Hands.TryFaceTowards(crusher.Transform.Position);
        var before = PlayerHands.InBag(ToolType.Wood);
        var planks = DataManager.UserPlank;
        play.Hands.WaitUntil(() => PlayerHands.InBag(ToolType.Wood) == 0 || !PlanksWanted(play) || MonthPlay.Player.IsDead || AdWatching.Showing, before * 1.5 + 2);
        play.Tally.Add(MonthTally.LogsCrushed, DataManager.UserPlank - planks);
        if (DataManager.UserPlank == planks) play.Mark($"the crusher took no wood (holding {MonthPlay.Player.CurTool?.ToolType.ToString() ?? "nothing"}, {PlayerHands.InBag(ToolType.Wood)} logs in the bag)");
    }

    private static Kelvo_Crusher? Crusher() => App.Current.FindObjectOfType<Kelvo_Crusher>();
}
