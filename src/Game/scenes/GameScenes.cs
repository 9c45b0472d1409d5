using Campfire.Engine;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Scenes;

/// <summary>Registers every scene of the game by build index.</summary>
public static class GameScenes
{
    public static void Register(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        // "--scene world" opens the world alone in place of the showcase.
        if (app.Settings.Options.TryGetValue("scene", out var scene) && string.Equals(scene, WorldShowcase.Name, StringComparison.OrdinalIgnoreCase))
        {
            app.Scenes.Register(ShowcaseScene.BuildIndex, WorldShowcase.Name, WorldShowcase.Build);
            return;
        }

        // "--scene player" opens the world with the player walking in it.
        if (string.Equals(scene, PlayerShowcase.Name, StringComparison.OrdinalIgnoreCase))
        {
            app.Scenes.Register(ShowcaseScene.BuildIndex, PlayerShowcase.Name, PlayerShowcase.Build);
            return;
        }

        ShowcaseScene.Register(app);
    }
}
