using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Where the objects the player calls out to register themselves: the data asset's base stats, the HUD, the
/// revive screen, the notices, the sounds, the current world, the tutorial and the easy-mode switch. Each may be absent (a
/// test scene, the forced-update start without a HUD); then its call-out does nothing. A destroyed object is
/// ignored.
/// </summary>
public static class PlayerLinks
{
    static PlayerLinks() => StaticResets.Register(Clear);

    /// <summary>The main data asset's player record.</summary>
    public static Func<DataPlayer>? PlayerData { get; set; }

    public static IPlayerHud? Hud { get; set; }

    public static IReviveScreen? ReviveScreen { get; set; }

    public static INoticeBoard? Notices { get; set; }

    /// <summary>A stand-in for the player's sounds; without one they go to the audio manager.</summary>
    public static IPlayerSounds? Sounds { get; set; }

    /// <summary>The game controller's easy-mode check; without one the game is not in easy mode.</summary>
    public static Func<bool>? EasyMode { get; set; }

    internal static IPlayerSounds CurrentSounds => Live(Sounds) ?? AudioManagerPlayerSounds.Shared;

    internal static bool IsEasyMode => EasyMode?.Invoke() ?? false;

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    private static void Clear()
    {
        PlayerData = null;
        Hud = null;
        ReviveScreen = null;
        Notices = null;
        Sounds = null;
        EasyMode = null;
    }
}
