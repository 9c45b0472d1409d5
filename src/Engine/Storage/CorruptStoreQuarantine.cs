using System.Globalization;

namespace Campfire.Engine.Storage;

/// <summary>Moves an unreadable save file aside, with its log and shared-memory files, so a fresh one can start.</summary>
internal static class CorruptStoreQuarantine
{
    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    /// <summary>Renames the file to "{path}.corrupt-{UTC timestamp}" and returns the new name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var target = FreeName($"{path}.corrupt-{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}");
        if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    private static string FreeName(string wanted)
    {
        var candidate = wanted;
        for (var n = 2; Taken(candidate); n++) candidate = $"{wanted}-{n}";
        return candidate;
    }

    private static bool Taken(string name) => File.Exists(name) || CompanionSuffixes.Any(suffix => File.Exists(name + suffix));
}
