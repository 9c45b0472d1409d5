using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// A rod in the bar, by day, once a day after the tutorial: the player walks to the nearest pond's edge from the camp side, casts with
/// the fishing button, and on the reel screen taps its button whenever the fish is inside the green zone.
/// </summary>
public sealed class FishStep : IPlayStep
{
    public const float CastFrom = 5.5f;
    public const int MaxReelTaps = 16;

    private int _fishedOnDay = -1;

    public string Name => "fish";

    public bool Wanted(MonthPlay play) =>
        ScreenShowing() || (!MonthPlay.IsNight && DataManager.UserTutorial >= Consts.EndTutor && DataManager.GetUserTool(ToolType.Fishing) >= 0 && _fishedOnDay != DataManager.UserDayLog && Pond() is not null);

    public void Play(MonthPlay play)
    {
        // A fish that bites a line left in the water is reeled in (or let go) before anything else.
        if (ScreenShowing())
        {
            Reel(play, Kelvo_UIController.GetUI<Kelvo_UIFishing>()!);
            if (MonthPlay.Player.CurTool is Kelvo_ToolFishing inWater) StopFishing(play, inWater);
            return;
        }

        _fishedOnDay = DataManager.UserDayLog;
        var pond = Pond()!;
        var towardCamp = MonthPlay.Camp - pond.Transform.Position;
        towardCamp = towardCamp.LengthSquared() > 0.01f ? Vector3.Normalize(towardCamp with { Y = 0f }) : Vector3.UnitZ;
        if (!play.Hands.TryWalkTo(pond.Transform.Position + towardCamp * 10f, 0.6f, 60, sidestep: true)) return;
        if (!play.Hands.TryWalkTo(pond.Transform.Position, CastFrom, 10)) return;
        play.Hold(ToolType.Fishing);
        if (MonthPlay.Player.CurTool is not Kelvo_ToolFishing rod || MonthPlay.ContextButton(FunctionType.Fishing) is not { } cast) return;
        play.Hands.Tap(cast);
        var screen = Kelvo_UIController.GetUI<Kelvo_UIFishing>();
        if (screen is null || !play.Hands.WaitUntil(() => screen.isShow, 8))
        {
            play.Mark("no fish bit");
            StopFishing(play, rod);
            return;
        }

        var fishBefore = PlayerHands.InBag(ToolType.RawFish);
        Reel(play, screen);

        play.Hands.WaitUntil(() => PlayerHands.InBag(ToolType.RawFish) > fishBefore || LandedFish() is not null, 3);
        if (LandedFish() is { } fish) play.Hands.TryWalkTo(fish.Transform.Position, 0.8f, 10, sidestep: true);
        play.Hands.WaitUntil(() => PlayerHands.InBag(ToolType.RawFish) > fishBefore, 4);
        if (PlayerHands.InBag(ToolType.RawFish) > fishBefore || LandedFish() is not null)
        {
            play.Tally.Add(MonthTally.FishLanded);
            play.Mark("landed a fish");
        }

        StopFishing(play, rod);
    }

    /// <summary>Taps the reel button whenever the fish is in the green zone until the screen closes; a screen that stays up is skipped.</summary>
    internal static void Reel(MonthPlay play, Kelvo_UIFishing screen)
    {
        play.Hands.Advance(Kelvo_BaseUITools.ShowSeconds + 0.1);
        for (var tap = 0; tap < MaxReelTaps && screen.isShow; tap++)
        {
            if (!play.Hands.WaitUntil(() => screen.FishInside || !screen.isShow, 5) || !screen.isShow) break;
            if (screen.buttonFishing is { } reel) play.Hands.Tap(reel);
            play.Hands.Advance(Kelvo_UIFishing.FillSeconds + 0.1);
        }

        if (play.Hands.WaitUntil(() => !screen.isShow, 3)) return;
        if (screen.buttonSkip is { } skip && PlayerHands.IsOnTop(skip)) play.Hands.Tap(skip);
        if (!play.Hands.WaitUntil(() => !screen.isShow, 3)) throw new ScriptedPlayException("The fishing screen stays over the play");
    }

    private static void StopFishing(MonthPlay play, Kelvo_ToolFishing rod)
    {
        if (rod.IsFishing && play.Hands.WaitUntil(() => MonthPlay.ContextButton(FunctionType.FishingStop) is not null, 2))
            play.Hands.Tap(MonthPlay.ContextButton(FunctionType.FishingStop)!);
        if (rod.IsFishing) play.Mark("the line stayed in the water");
        play.Hold(ToolType.Axe);
    }

    private static bool ScreenShowing() => Kelvo_UIController.GetUI<Kelvo_UIFishing>() is { isShow: true };

    private static Kelvo_BaseResource? LandedFish() =>
        App.Current.FindObjectsOfType<Kelvo_BaseResource>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && r.ToolType == ToolType.RawFish && !r.FlyToPlayer);

    private static Kelvo_FishingZone? Pond() => MonthPlay.Nearest(App.Current.FindObjectsOfType<Kelvo_FishingZone>().Where(z => z.GameObject.ActiveInHierarchy), z => z.Transform.Position);
}
