using System.Collections.Concurrent;
using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.DevTools;

namespace Campfire.Desktop.DevConsole;

/// <summary>
/// With "--console", reads developer commands from the terminal while the game runs and hands each line to the
/// editor tools at the start of a frame, on the game's own thread. "wait SECONDS" holds the lines after it for
/// that much real time, so a piped script can let the game scene load first.
/// </summary>
public sealed class ConsoleCommandReader : IEngineModule
{
    public const string Option = "console";

    private readonly ConcurrentQueue<string> lines = new();
    private readonly App app;
    private double resumeAt;

    private ConsoleCommandReader(App app) => this.app = app;

    /// <summary>Starts reading the terminal when the launch asks for the console.</summary>
    public static void AttachIfAsked(App app)
    {
        if (!app.Settings.Options.ContainsKey(Option)) return;
        var reader = app.AddModule(new ConsoleCommandReader(app));
        var thread = new Thread(reader.ReadInput) { IsBackground = true, Name = "Developer console" };
        thread.Start();
        Log.Info("Developer console: " + EditorCommands.Help + " | wait SECONDS");
    }

    /// <summary>Queues a line as if typed.</summary>
    public void Enqueue(string line) => lines.Enqueue(line);

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.BeforeUpdate) return;
        while (app.Clock.UnscaledTime >= resumeAt && lines.TryDequeue(out var line))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 2 && words[0] == "wait" &&
                double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            {
                resumeAt = app.Clock.UnscaledTime + Math.Max(0, seconds);
                continue;
            }

            EditorCommands.Run(line);
        }
    }

    private void ReadInput()
    {
        string? line;
        while ((line = Console.In.ReadLine()) is not null) lines.Enqueue(line);
    }
}
