using Campfire.Game.Foundations;

namespace Campfire.Game.DevTools.Month;

/// <summary>Hungry with food in the bag: the food is taken from the bar and eaten with the eat button until the player is full.</summary>
public sealed class EatStep : IPlayStep
{
    public const int HungryBelow = 60;
    public const int FullAt = 90;

    public string Name => "eat";

    public bool Wanted(MonthPlay play) => !play.Fasting && MonthPlay.Player.CurData.hungry < HungryBelow && FoodKinds.InBag() is not null;

    public void Play(MonthPlay play)
    {
        for (var bite = 0; bite < 10 && MonthPlay.Player.CurData.hungry < FullAt && FoodKinds.InBag() is { } food; bite++)
        {
            play.Hold(food);
            var eat = MonthPlay.ContextButton(FunctionType.Eat);
            if (eat is null) return;
            var before = MonthPlay.Player.CurData.hungry;
            play.Hands.Tap(eat);
            play.Host.Step(10);
            if (MonthPlay.Player.CurData.hungry <= before) return;
            play.Tally.Add(MonthTally.Meals);
        }
    }
}
