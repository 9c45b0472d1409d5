/*
 * Turns a typed console line into a call on one of the developer components. Run splits the line
 * and picks the command, Named finds the object, and Tool fetches or adds the component that does
 * the work. Since that component stays on the object, values set by one command are still there
 * for the next.
 */
using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Game.DevTools;

/// <summary>
/// The developer console's commands, one line each, on the objects of the running game found by name:
/// "distance FROM TO", "pose OBJECT CLIP_INDEX NORMALIZED_TIME", "statics OBJECT" and "help".
/// </summary>
public static class EditorCommands
{
    public const string Help = "Commands: distance FROM TO | pose OBJECT CLIP_INDEX NORMALIZED_TIME | statics OBJECT | help";

    /// <summary>Runs one command line; says in the log what was wrong with a line it cannot run.</summary>
    public static void Run(string line)
    {
        // Splitting on spaces means an object whose name holds a space cannot be addressed:
        // "statics Main Camera" is three words and falls to the default case.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0) return;
        switch (words[0].ToLowerInvariant())
        {
            case "distance" when words.Length == 3:
                Distance(words[1], words[2]);
                break;
            case "pose" when words.Length == 4:
                Pose(words[1], words[2], words[3]);
                break;
            case "statics" when words.Length == 2:
                if (Named(words[1]) is { } target) Tool<DEV_StaticValue>(target).ShowValue();
                break;
            case "help":
                Log.Info(Help);
                break;
            default:
                Log.Warning("Unknown command \"" + line.Trim() + "\". " + Help);
                break;
        }
    }

    private static void Distance(string from, string to)
    {
        // Both names are looked up before the check, so two wrong names give two warnings.
        var start = Named(from);
        var end = Named(to);
        if (start is null || end is null) return;
        var tool = Tool<DEV_CalculatorDistance>(start);
        tool.posTo = end.Transform;
        tool.CalculatorDis();
    }

    private static void Pose(string name, string index, string time)
    {
        if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var clip) ||
            !float.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var normalized))
        {
            Log.Warning("pose needs a whole clip index and a time from 0 to 1");
            return;
        }

        if (Named(name) is not { } target) return;
        var tool = Tool<DEV_LockedAnimation>(target);
        // Must be set before OnValidate, which lists clips from this field only; an animator
        // already set is kept.
        tool.animator ??= target.GetComponentInChildren<Engine.Animation.Animator>();
        tool.selectedClipIndex = clip;
        tool.normalizedTime = Math.Clamp(normalized, 0f, 1f);
        // OnValidate poses with the previously chosen clip before it takes up the new index, so
        // LockAnimation has to run again below to show the new one. An index outside the list
        // leaves no clip, and that second call only warns.
        tool.OnValidate();
        Log.Info("Clips: " + string.Join(", ", tool.clipNames.Select((c, i) => i + " " + c)));
        tool.LockAnimation();
    }

    private static GameObject? Named(string name)
    {
        var found = GameObject.Find(name);
        if (found is null) Log.Warning("No object named \"" + name + "\"");
        return found;
    }

    private static T Tool<T>(GameObject target) where T : Component, new() => target.GetComponent<T>() ?? target.AddComponent<T>();
}
