using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>What the steps of the scripted player share: the hands, the tally of what was done, the named moments and what the player means to do.</summary>
public sealed class MonthPlay
{
    public MonthPlay(PlayerHands hands, int fastOnDay)
    {
        Hands = hands;
        FastOnDay = fastOnDay;
    }

    public PlayerHands Hands { get; }

    public IPlayHost Host => Hands.Host;

    public MonthTally Tally { get; } = new();

    /// <summary>The day of the run (days and nights passed) on which the player stops eating until it starves, so that it dies and is revived once; 0 for never.</summary>
    public int FastOnDay { get; }

    /// <summary>The player goes without food: from the fasting day until the first death.</summary>
    public bool Fasting => FastOnDay > 0 && DataManager.UserDayLog >= FastOnDay && Tally.Count(MonthTally.Deaths) == 0;

    /// <summary>The buildings whose crafting this player started.</summary>
    public HashSet<CraftType> Started { get; } = new();

    /// <summary>The buildings the crafting screen would not craft.</summary>
    public HashSet<CraftType> Refused { get; } = new();

    /// <summary>Moments worth a look, with the day and frame they happened on.</summary>
    public List<string> Moments { get; } = new();

    public static Kelvo_PlayerBehavior Player => PlayerHands.Player;

    public static Kelvo_UIGame Hud => PlayerHands.Hud;

    public static bool IsNight => Kelvo_EnvironmentController.CurEnvironmentType == EnvironmentType.Night;

    /// <summary>Where the camp is: the fire, else the world's middle.</summary>
    public static Vector3 Camp => Kelvo_Campfire.Current?.Transform.Position ?? Vector3.Zero;

    public void Mark(string moment)
    {
        var line = $"day {DataManager.UserDayLog} (counter {DataManager.UserDay}), frame {Host.Clock.FrameCount}: {moment}";
        if (Moments.Count < 2000) Moments.Add(line);
    }

    /// <summary>Takes a kind from the bar into the hands, unless it is there already.</summary>
    public void Hold(ToolType kind)
    {
        if (Player.CurTool?.ToolType == kind) return;
        Hands.TapSlot(kind);
        Host.Step(5);
    }

    /// <summary>Closes a popup with its close button once the button has grown in; answers whether the popup went.</summary>
    public bool Close(BasePopup popup)
    {
        if (popup.btnClose is not { } close) return false;
        Hands.WaitUntil(() => PlayerHands.IsOnTop(close) && close.Transform.LocalScale.X >= 0.99f, 5);
        if (!PlayerHands.IsOnTop(close)) return false;
        Hands.Tap(close);
        return Hands.WaitUntil(() => !popup.isShow, 3);
    }

    /// <summary>Waits for the shared click prompt to stand on <paramref name="owner"/> and be tappable, then taps it; false when it never did.</summary>
    public bool TapPromptOf(Transform? owner, double seconds = 3)
    {
        var prompts = Kelvo_IndicatorController.Instance;
        if (prompts is null || !Hands.WaitUntil(() => ReferenceEquals(prompts.ClickOwner, owner) && prompts.ClickPrompt is { } p && PlayerHands.IsOnTop(p), seconds)) return false;
        Hands.Tap(prompts.ClickPrompt!);
        return true;
    }

    /// <summary>The context button now showing the icon of an action; null when none does.</summary>
    public static Kelvo_UIItemFunction? ContextButton(FunctionType action)
    {
        var icon = ResourceLinks.GameData?.GetDataUIFunction(action).sprite.Name;
        foreach (var button in Hud.funcItem)
        {
            if (button is not null && button.IsShown && button.Icon?.Name == icon && PlayerHands.IsOnTop(button)) return button;
        }

        return null;
    }

    /// <summary>The nearest of <paramref name="items"/> to the player by ground distance, or null.</summary>
    public static T? Nearest<T>(IEnumerable<T> items, Func<T, Vector3> at) where T : class
    {
        var from = Player.Transform.Position;
        return items.OrderBy(i => Mathf.GroundDistance(at(i), from)).FirstOrDefault();
    }
}
