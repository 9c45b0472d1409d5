using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// A person playing the real game day after day with the keys and fingers of the headless host: at each turn the
/// first step that is wanted plays a short stretch (an ad on the screen, a death, hunger, the night's enemies, the
/// HUD's boosts, a child's guarded house, the raiders left from the night, what lies about, the fire, the crusher, the crafting table, a blueprint,
/// the stands, a chest, the pond, and else the axe); the bots' work is read at every turn for the tally. It fasts
/// on one chosen day until it dies, and takes the revive offer. Steps are kept apart so more can join the list.
/// </summary>
public sealed class MonthPlayer
{
    /// <summary>Game seconds a turn with nothing to do waits.</summary>
    public const double IdleSeconds = 1;

    /// <summary>Turns in a row of one step that fail to move the game clock before the player gives up on the run.</summary>
    public const int StalledTurns = 200;

    public MonthPlayer(PlayerHands hands, int fastOnDay = 2)
    {
        Play = new MonthPlay(hands, fastOnDay);
        Steps = new List<IPlayStep>
        {
            new BotsWatch(),
            new CloseAdStep(),
            new ReviveStep(),
            new ClearScreenStep(),
            new EatStep(),
            new RefillStep(),
            new FightStep(),
            new BoostStep(),
            new RescueStep(),
            new HuntRaidersStep(),
            new PickUpStep(),
            new CrushStep(),
            new FeedFireStep(),
            new NightWatchStep(),
            new CraftStep(),
            new PlaceStep(),
            new StandStep(),
            new ChestStep(),
            new FishStep(),
            new ChopStep(),
        };
    }

    private string? _lastStep;

    public MonthPlay Play { get; }

    /// <summary>The steps in the order they are asked; a new activity is inserted where its urgency puts it.</summary>
    public List<IPlayStep> Steps { get; }

    public MonthTally Tally => Play.Tally;

    /// <summary>Runs after each dawn with the number of days passed in this run, for a caller that measures or reports.</summary>
    public event Action<int>? DayBegun;

    /// <summary>
    /// Named moments worth a picture, for a caller that keeps them: "before" a step the first time it is wanted,
    /// "first" a kind of deed the first time it is counted, and "day N" at each dawn.
    /// </summary>
    public event Action<string>? MomentReached;

    private readonly HashSet<string> _stepsSeen = new();
    private readonly HashSet<string> _deedsSeen = new();

    /// <summary>
    /// The first launch's screens answered as a new player answers them: the language screen's OK, then the name
    /// screen's OK with the name offered. Waits for play to start and the loading screen to go.
    /// </summary>
    public static void PassFirstLaunch(PlayerHands hands, Action<string>? moment = null)
    {
        TapWhenUp(hands, Kelvo_UIController.GetUI<Kelvo_UILanguage>()?.buttonOk, "the language screen's OK", () => moment?.Invoke("language screen"));
        TapWhenUp(hands, Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()?.okButton, "the name screen's OK", () => moment?.Invoke("name screen"));
        WaitForPlay(hands);
        moment?.Invoke("play begins");
    }

    /// <summary>
    /// Steps until play has started and the loading screen has gone: the touch areas take the fingers, or a popup
    /// that opened over the play (the first help pages, when the loading took long) takes them.
    /// </summary>
    public static void WaitForPlay(PlayerHands hands)
    {
        if (!hands.Host.StepUntil(() => Kelvo_GameController.Instance is { Started: true }, 60 * 60)) throw new ScriptedPlayException("Play never started");
        var controls = Kelvo_UIController.Instance?.camTouchController;
        var waited = 0;
        while (!(InitGame.LoadComplete && controls is not null && (PlayerHands.IsOnTop(controls) || PopupOverPlay())))
        {
            if (++waited > 60 * 60) throw new ScriptedPlayException("The loading screen never left the play view");
            if (!AdWatching.WatchToTheEnd(hands)) hands.Host.Step();
        }
        hands.Host.Step(10);
    }

    /// <summary>
    /// Plays until <paramref name="day"/> days and nights have passed in this run (the day counter runs ahead of them
    /// by a day for each bed at each dawn), or <paramref name="maxGameSeconds"/> have; answers whether they passed.
    /// </summary>
    public bool PlayUntilDay(int day, double maxGameSeconds)
    {
        var host = Play.Host;
        var until = host.Clock.Time + maxGameSeconds;
        var lastDay = DataManager.UserDayLog;
        var stalled = 0;
        while (DataManager.UserDayLog < day && host.Clock.Time < until)
        {
            var before = host.Clock.FrameCount;
            var step = Steps.FirstOrDefault(s => s.Wanted(Play));
            if (Environment.GetEnvironmentVariable("CAMPFIRE_MONTH_TRACE") == "1" && step?.Name != _lastStep) Play.Mark("step " + (_lastStep = step?.Name));
            if (step is not null && MomentReached is not null && _stepsSeen.Add(step.Name)) MomentReached("before " + step.Name);
            if (step is null) Play.Hands.Advance(IdleSeconds);
            else step.Play(Play);
            if (MomentReached is not null) RaiseFirstDeeds();
            stalled = host.Clock.FrameCount == before ? stalled + 1 : 0;
            if (stalled > StalledTurns) throw new ScriptedPlayException($"The step \"{step?.Name}\" plays without the game moving on");
            if (DataManager.UserDayLog == lastDay) continue;
            lastDay = DataManager.UserDayLog;
            Play.Mark($"a new day begins: counter {DataManager.UserDay}, hunger {MonthPlay.Player.CurData.hungry}, health {MonthPlay.Player.CurData.hp}, fasting {Play.Fasting}");
            DayBegun?.Invoke(lastDay);
            MomentReached?.Invoke("day " + lastDay);
        }

        return DataManager.UserDayLog >= day;
    }

    private static bool PopupOverPlay() =>
        Kelvo_UIController.Instance?.CurrentPopup is BasePopup { isShow: true, btnClose: { } close } && PlayerHands.IsOnTop(close);

    private void RaiseFirstDeeds()
    {
        foreach (var (deed, count) in Tally.Counts)
        {
            if (count > 0 && _deedsSeen.Add(deed)) MomentReached?.Invoke("first " + deed);
        }
    }

    private static void TapWhenUp(PlayerHands hands, Engine.Component? button, string what, Action? beforeTap = null)
    {
        if (button is null) throw new ScriptedPlayException(what + " was never built");
        if (!hands.Host.StepUntil(() => PlayerHands.IsOnTop(button) || AdWatching.Showing, 60 * 30) || (AdWatching.WatchToTheEnd(hands) && !hands.Host.StepUntil(() => PlayerHands.IsOnTop(button), 60 * 30)))
            throw new ScriptedPlayException($"{what} never came to the top of the screen (on top: {PlayerHands.WhatIsOnTop(button)})");
        beforeTap?.Invoke();
        hands.Tap(button);
    }
}
