/*
 * Stands in for a real provider of context buttons by answering from two arrays that share one
 * index, and by noting the index of each press for the test to check.
 */
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Hud;

/// <summary>A context-button provider with scripted answers; each press is recorded.</summary>
internal sealed class FakeProvider : IUIFunction
{
    private readonly int[] _favorites;
    private readonly FunctionType[] _types;

    /// <summary>
    /// The button count comes from types, so favorites needs at least as many entries, or
    /// GetIndexFavorite runs past its end.
    /// </summary>
    public FakeProvider(string name, int priority, int[] favorites, FunctionType[] types, bool ads = false)
    {
        Name = name;
        GetPriority = priority;
        _favorites = favorites;
        _types = types;
        Ads = ads;
    }

    public string Name { get; }

    public bool Ads { get; }

    public List<int> Presses { get; } = new();

    public int GetCountFunc => _types.Length;

    public int GetPriority { get; }

    public int GetIndexFavorite(int informationIndex) => _favorites[informationIndex];

    public FunctionType GetFunctionType(int informationIndex) => _types[informationIndex];

    public bool GetAds(int informationIndex) => Ads;

    public void ActionClicked(int actionIndex) => Presses.Add(actionIndex);

    /// <summary>
    /// Builds the common case of one button, whose action index is therefore 0.
    /// </summary>
    public static FakeProvider One(string name, int priority, int favorite, FunctionType type = FunctionType.Pick) =>
        new(name, priority, new[] { favorite }, new[] { type });
}
