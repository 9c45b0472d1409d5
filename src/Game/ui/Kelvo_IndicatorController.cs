using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>The world prompts and health bars of the game scene; so far only its registration.</summary>
public sealed class Kelvo_IndicatorController : Behaviour
{
    private static Kelvo_IndicatorController? _instance;

    static Kelvo_IndicatorController() => StaticResets.Register(() => _instance = null);

    /// <summary>The game scene's controller, set by the game controller at each load.</summary>
    public static Kelvo_IndicatorController? Instance
    {
        get => IsAlive(_instance) ? _instance : null;
        set => _instance = value;
    }
}
