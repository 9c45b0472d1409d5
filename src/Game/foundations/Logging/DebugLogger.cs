/*
 * Turns a message into one engine log entry at info, warning or error level. Callers that pass
 * themselves as sender get their runtime type name in front; the string-only overloads serve code
 * without a sender.
 */
namespace Campfire.Game.Foundations;

/// <summary>The game's logging front with its fixed formats; everything goes to the engine's log.</summary>
public static class DebugLogger
{
    /// <summary>
    /// GetType is called on the sender, so a null sender throws instead of logging.
    /// </summary>
    public static void Log(object sender, string message) => Campfire.Engine.Logging.Log.Info($"{sender.GetType().Name} Log: {message}");

    public static void LogWarning(object sender, string message) => Campfire.Engine.Logging.Log.Warning($"{sender.GetType().Name}: {message}");

    public static void LogError(object sender, string message) => Campfire.Engine.Logging.Log.Error($"{sender.GetType().Name}: {message}");

    public static void Log(string message) => Campfire.Engine.Logging.Log.Info($"Log: {message}");

    public static void LogWarning(string message) => Campfire.Engine.Logging.Log.Warning(message);

    public static void LogError(string message) => Campfire.Engine.Logging.Log.Error(message);

    public static bool IsDebugLog() => true;
}
