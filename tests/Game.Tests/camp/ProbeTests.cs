/*
 * Boots the whole game, closes the language and name screens, lets a minute of scaled time pass
 * and writes a snapshot of the state to a text file for a person to read. The snapshot covers the
 * player, fire, day, tool bar and tutorial, followed by logged warnings.
 */
using System.Diagnostics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

[Collection("Game")]
public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        name.EnteredName = "Probe";
        name.Hide();
        // Measures real time, while the advance below is in game time; the first report line sets
        // one against the other.
        var watch = Stopwatch.StartNew();
        boot.Host.AdvanceScaled(60);
        var ms = watch.ElapsedMilliseconds;
        var player = Kelvo_PlayerBehavior.GetBehavior()!;
        var fire = Kelvo_Campfire.Current;
        var lines = new List<string>
        {
            $"60 s took {ms} ms",
            $"player {player.Transform.Position} incamp {Kelvo_PlayerBehavior.InCampfire} tool {player.CurTool?.ToolType}",
            $"fire {fire?.CurProcess}/{fire?.MaxProcess} lv {fire?.CurLevel} easy {fire?.EasyMode}",
            $"day {DataManager.UserDay} log {DataManager.UserDayLog} env {Kelvo_EnvironmentController.CurEnvironmentType}",
            $"bar {string.Join(",", Kelvo_UIGame.Instance!.SlotsInOrder().Select(s => s.ToolType))}",
            $"tutorial {DataManager.UserTutorial}",
        };
        // Distinct runs before Take, so a warning repeated at each step uses up one of the forty
        // places.
        lines.AddRange(boot.Host.LogSink.Entries.Where(e => e.Level >= Campfire.Engine.Logging.LogLevel.Warning).Select(e => e.Level + " " + e.Message).Distinct().Take(40));
        File.WriteAllLines("/tmp/probe.txt", lines);
    }
}
