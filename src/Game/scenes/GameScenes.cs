using Campfire.Engine;

namespace Campfire.Game.Scenes;

/// <summary>Registers every scene of the game by build index: the boot scene opens first and loads the game scene.</summary>
public static class GameScenes
{
    public static void Register(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        BootScene.Register(app);
        GameScene.Register(app);
        ShowcaseScene.Register(app);
    }
}
