using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Where the objects that world items and resource nodes call out to register themselves: the shared click
/// prompt, the tool stands, the fishing screen and the tutorial. Each may be absent (a test scene, a start
/// before that part of the game exists); then the call-out does nothing. A destroyed object is ignored.
/// </summary>
public static class ResourceLinks
{
    private static Kelvo_GameData? _gameData;

    static ResourceLinks() => StaticResets.Register(Clear);

    public static IClickPrompt? ClickPrompt { get; set; }

    public static IToolStands? ToolStands { get; set; }

    public static IFishingScreen? FishingScreen { get; set; }

    /// <summary>The tutorial's step forward.</summary>
    public static ITutorialAdvance? Tutorial { get; set; }

    /// <summary>The main data asset: a scene's own when it set one, else the game controller's.</summary>
    public static Kelvo_GameData? GameData
    {
        get => _gameData ?? Kelvo_GameController.Data;
        set => _gameData = value;
    }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    internal static void NextTutor() => Live(Tutorial)?.NextTutor();

    private static void Clear()
    {
        _gameData = null;
        ClickPrompt = null;
        ToolStands = null;
        FishingScreen = null;
        Tutorial = null;
    }
}
