using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Where the objects the player calls out to register themselves: the data asset's base stats, the HUD, the
/// revive screen, the notices, the sounds, the current world, the tutorial and the easy-mode switch. Each may be absent (a
/// test scene, the forced-update start without a HUD); then its call-out does nothing. A destroyed object is
/// ignored. All go with the scene.
/// </summary>
public static class PlayerLinks
{
    private static readonly LinkSlot<Func<DataPlayer>> playerData = new(LinkScope.Scene);
    private static readonly LinkSlot<IPlayerHud> hud = new(LinkScope.Scene);
    private static readonly LinkSlot<IReviveScreen> reviveScreen = new(LinkScope.Scene);
    private static readonly LinkSlot<INoticeBoard> notices = new(LinkScope.Scene);
    private static readonly LinkSlot<IPlayerSounds> sounds = new(LinkScope.Scene);
    private static readonly LinkSlot<Func<bool>> easyMode = new(LinkScope.Scene);

    /// <summary>The main data asset's player record.</summary>
    public static Func<DataPlayer>? PlayerData { get => playerData.Value; set => playerData.Value = value; }

    public static IPlayerHud? Hud { get => hud.Value; set => hud.Value = value; }

    public static IReviveScreen? ReviveScreen { get => reviveScreen.Value; set => reviveScreen.Value = value; }

    public static INoticeBoard? Notices { get => notices.Value; set => notices.Value = value; }

    /// <summary>A stand-in for the player's sounds; without one they go to the audio manager.</summary>
    public static IPlayerSounds? Sounds { get => sounds.Value; set => sounds.Value = value; }

    /// <summary>The game controller's easy-mode check; without one the game is not in easy mode.</summary>
    public static Func<bool>? EasyMode { get => easyMode.Value; set => easyMode.Value = value; }

    internal static IPlayerSounds CurrentSounds => sounds.Live ?? AudioManagerPlayerSounds.Shared;

    internal static bool IsEasyMode => EasyMode?.Invoke() ?? false;

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;
}
