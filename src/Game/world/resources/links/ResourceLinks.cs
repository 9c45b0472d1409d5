using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Where the objects that world items and resource nodes call out to register themselves: the shared click
/// prompt, the tool stands, the fishing screen and the tutorial. Each may be absent (a test scene, a start
/// before that part of the game exists); then the call-out does nothing. A destroyed object is ignored. All go
/// with the scene.
/// </summary>
public static class ResourceLinks
{
    private static readonly LinkSlot<Kelvo_GameData> gameData = new(LinkScope.Scene);
    private static readonly LinkSlot<IClickPrompt> clickPrompt = new(LinkScope.Scene);
    private static readonly LinkSlot<IToolStands> toolStands = new(LinkScope.Scene);
    private static readonly LinkSlot<IFishingScreen> fishingScreen = new(LinkScope.Scene);
    private static readonly LinkSlot<ITutorialAdvance> tutorial = new(LinkScope.Scene);

    public static IClickPrompt? ClickPrompt { get => clickPrompt.Value; set => clickPrompt.Value = value; }

    public static IToolStands? ToolStands { get => toolStands.Value; set => toolStands.Value = value; }

    public static IFishingScreen? FishingScreen { get => fishingScreen.Value; set => fishingScreen.Value = value; }

    /// <summary>The tutorial's step forward.</summary>
    public static ITutorialAdvance? Tutorial { get => tutorial.Value; set => tutorial.Value = value; }

    /// <summary>The main data asset: a scene's own when it set one, else the game controller's.</summary>
    public static Kelvo_GameData? GameData
    {
        get => gameData.Value ?? Kelvo_GameController.Data;
        set => gameData.Value = value;
    }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    internal static void NextTutor() => Live(Tutorial)?.NextTutor();
}
