using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Scenes;

/// <summary>Registers every scene of the game by build index: the boot scene opens first and loads the game scene.</summary>
public static class GameScenes
{
    /// <summary>Scenes that "--scene NAME" opens alone, in place of the boot, to look at one part of the game.</summary>
    private static readonly (string Name, Action<Scene> Build)[] Showcases =
    {
        (WorldShowcase.Name, WorldShowcase.Build),
        (PlayerShowcase.Name, PlayerShowcase.Build),
        (CampPlaythrough.SceneName, CampPlaythrough.Build),
        (HudShowcase.Name, HudShowcase.Build),
    };

    public static void Register(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.Module<Localizer>().UseLanguages(GameLanguages.All);
        if (app.Settings.Options.TryGetValue("scene", out var scene))
        {
            foreach (var (name, build) in Showcases)
            {
                if (!string.Equals(scene, name, StringComparison.OrdinalIgnoreCase)) continue;
                app.Scenes.Register(BootScene.BuildIndex, name, build);
                return;
            }
        }

        BootScene.Register(app);
        GameScene.Register(app);
        ShowcaseScene.Register(app);
    }
}
