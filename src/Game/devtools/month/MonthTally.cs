/*
 * Keeps one running count per name in a single dictionary, which steps such as PlaceStep and
 * RescueStep raise through Add. Count, CountStartingWith, Counts and ToString read that same
 * dictionary. PlaceStep also reads Placed back to choose its first angle around the fire, so that
 * count steers play as well as recording it.
 */
namespace Campfire.Game.DevTools.Month;

/// <summary>How many times the scripted player did each thing, by name.</summary>
public sealed class MonthTally
{
    /// <summary>
    /// The text is both key and label: ToString prints it as it stands, and two constants with
    /// equal text would share one count.
    /// </summary>
    public const string TreesFelled = "trees felled";
    public const string LogsInFire = "logs in the fire";
    public const string LogsCrushed = "logs crushed";
    public const string Crafted = "blueprints crafted";
    public const string Placed = "buildings placed";
    public const string Meals = "meals";
    public const string EnemiesKilled = "enemies killed";
    public const string FishLanded = "fish landed";
    public const string ChestsOpened = "chests opened";
    public const string RewardedAds = "rewarded ads watched";
    public const string AdsClosed = "ads closed";
    public const string Deaths = "deaths";
    public const string Revives = "revives";
    public const string ChildrenRescued = "children rescued";
    public const string Shots = "shots fired";
    public const string RaidersHunted = "raiders shot by day";
    public const string CartridgesBought = "cartridges bought";
    public const string StandAds = "ads watched at the stands";
    public const string StandTools = "tools from the stands";
    public const string StandSkins = "skins from the stands";
    public const string BotTrees = "trees felled by the bots";
    public const string BotLoads = "loads carried by the bots";

    /// <summary>Each boost is counted under this prefix and its name ("boost sprint", "boost strong", ...).</summary>
    public const string BoostPrefix = "boost ";

    private readonly Dictionary<string, int> _counts = new();

    public IReadOnlyDictionary<string, int> Counts => _counts;

    public int Count(string what) => _counts.GetValueOrDefault(what);

    public void Add(string what, int amount = 1)
    {
        // Zero is skipped so no entry appears for it: after only Add(Meals, 0), Counts has no
        // "meals", yet Count answers 0.
        if (amount != 0) _counts[what] = Count(what) + amount;
    }

    /// <summary>The sum of every count whose name starts with <paramref name="prefix"/>.</summary>
    public int CountStartingWith(string prefix) => _counts.Where(c => c.Key.StartsWith(prefix, StringComparison.Ordinal)).Sum(c => c.Value);

    /// <summary>
    /// Ordinal sorting keeps the text independent of the order in which names were first added.
    /// </summary>
    public override string ToString() => string.Join(", ", _counts.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}"));
}
