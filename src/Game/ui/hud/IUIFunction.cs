using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Anything that offers context buttons on the HUD (the held tools). The HUD asks how many buttons, orders the
/// providers by priority, and for each button its preferred slot, kind and ad badge; a press calls back.
/// </summary>
public interface IUIFunction
{
    /// <summary>How many buttons are offered; below 2 only button 0 is asked for.</summary>
    int GetCountFunc { get; }

    /// <summary>Lower priorities take slots first.</summary>
    int GetPriority { get; }

    /// <summary>The preferred slot, 0 to 2, of a button.</summary>
    int GetIndexFavorite(int informationIndex);

    /// <summary>The button's kind and icon; <see cref="FunctionType.None"/> means no button.</summary>
    FunctionType GetFunctionType(int informationIndex);

    bool GetAds(int informationIndex);

    void ActionClicked(int actionIndex);
}
