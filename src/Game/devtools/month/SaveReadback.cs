using System.Globalization;
using Campfire.Game.Foundations;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// What a relaunch must read back the same, as the progress holds it: the best day, the campfire's level, every
/// placed building, every tool with its level and
/// every child rescued. Two readbacks compare as text, one line per fact.
/// </summary>
public sealed record SaveReadback(int BestDay, int CampfireLevel, IReadOnlyList<string> Buildings, IReadOnlyList<string> Tools, IReadOnlyList<string> Children)
{
    public static SaveReadback Read()
    {
        var buildings = new List<string>();
        foreach (var type in Enum.GetValues<CraftType>())
        {
            var placed = DataManager.GetBuilding(type);
            if (placed is null) continue;
            foreach (var (index, at) in placed.OrderBy(p => p.Key))
                buildings.Add(string.Create(CultureInfo.InvariantCulture, $"{type} {index} at {at.Position.X:0.###} {at.Position.Z:0.###} turned {at.EulerAngles.Y:0.#}"));
        }

        var tools = DataManager.GetToolMainUsing().OrderBy(t => t.Key).Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} level {t.Value}")).ToList();
        var children = Enum.GetValues<KidColor>().Where(DataManager.GetRecusedKid).Select(c => c.ToString()).ToList();
        return new SaveReadback(DataManager.UserMaxDay, DataManager.UserLevelCampfire, buildings, tools, children);
    }

    /// <summary>The facts in which <paramref name="other"/> differs from this readback; empty when they agree.</summary>
    public IReadOnlyList<string> Differences(SaveReadback other)
    {
        var differences = new List<string>();
        if (BestDay != other.BestDay) differences.Add($"best day {BestDay}, then {other.BestDay}");
        if (CampfireLevel != other.CampfireLevel) differences.Add($"campfire level {CampfireLevel}, then {other.CampfireLevel}");
        differences.AddRange(Buildings.Except(other.Buildings).Select(b => "building lost: " + b));
        differences.AddRange(other.Buildings.Except(Buildings).Select(b => "building gained: " + b));
        differences.AddRange(Tools.Except(other.Tools).Select(t => "tool lost: " + t));
        differences.AddRange(other.Tools.Except(Tools).Select(t => "tool gained: " + t));
        differences.AddRange(Children.Except(other.Children).Select(c => "rescued child lost: " + c));
        differences.AddRange(other.Children.Except(Children).Select(c => "rescued child gained: " + c));
        return differences;
    }

    public override string ToString() =>
        $"best day {BestDay}, campfire level {CampfireLevel}, buildings [{string.Join("; ", Buildings)}], tools [{string.Join("; ", Tools)}], children rescued [{string.Join(", ", Children)}]";
}
