using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player.Bots;

/// <summary>Where the bots find the camp they work for: by default the current world's campfire, once the world is built.</summary>
public static class BotLinks
{
    static BotLinks() => StaticResets.Register(() => Campfire = null);

    /// <summary>A stand-in for the world's campfire; without one the bots ask the current world.</summary>
    public static Func<Kelvo_Campfire?>? Campfire { get; set; }

    internal static Kelvo_Campfire? CurrentCampfire
    {
        get
        {
            var campfire = Campfire is { } source ? source() : Kelvo_WorldController.WorldBehavior?.Campfire as Kelvo_Campfire;
            return EngineObject.IsAlive(campfire) ? campfire : null;
        }
    }
}
