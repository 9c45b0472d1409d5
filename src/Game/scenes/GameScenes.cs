using Campfire.Engine;

namespace Campfire.Game.Scenes;

/// <summary>Registers every scene of the game by build index.</summary>
public static class GameScenes
{
    public static void Register(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        ShowcaseScene.Register(app);
    }
}
