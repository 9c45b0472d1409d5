using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.Logging;
using Campfire.Game.DevTools;
using Campfire.Game.Foundations;

namespace Campfire.Game.Scenes;

/// <summary>Registers every scene of the game by build index: the boot scene opens first and loads the game scene.</summary>
public static class GameScenes
{
    /// <summary>The launch option that opens a developer scene alone, in place of the boot.</summary>
    public const string SceneOption = "scene";

    /// <summary>Scenes that "--scene NAME" opens alone, in place of the boot, to look at one part of the game.</summary>
    private static readonly (string Name, Action<Scene> Build)[] Showcases =
    {
        (WorldShowcase.Name, WorldShowcase.Build),
        (PlayerShowcase.Name, PlayerShowcase.Build),
        (CampPlaythrough.SceneName, CampPlaythrough.Build),
        (HudShowcase.Name, HudShowcase.Build),
        (EnemyShowcase.Name, EnemyShowcase.Build),
    };

    /// <summary>The names "--scene" accepts.</summary>
    public static IReadOnlyList<string> ShowcaseNames { get; } = Showcases.Select(s => s.Name).ToArray();

    /// <summary>Why these launch options cannot start: a scene option that names no scene. None when they can.</summary>
    public static string? Refusal(IReadOnlyDictionary<string, string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.TryGetValue(SceneOption, out var scene) || Find(scene) is not null) return null;
        return $"Unknown scene \"{scene}\"; the scenes are: {string.Join(", ", ShowcaseNames)}";
    }

    /// <summary>Registers the scenes the options ask for; registers none and logs why when they name no scene.</summary>
    public static bool Register(App app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.Module<Localizer>().UseLanguages(GameLanguages.All);
        if (Refusal(app.Settings.Options) is { } refusal)
        {
            Log.Error(refusal);
            return false;
        }

        if (app.Settings.Options.TryGetValue(SceneOption, out var scene))
        {
            var (name, build) = Find(scene)!.Value;
            app.Scenes.Register(BootScene.BuildIndex, name, build);
            return true;
        }

        BootScene.Register(app);
        GameScene.Register(app);
        ShowcaseScene.Register(app);
        return true;
    }

    private static (string Name, Action<Scene> Build)? Find(string scene)
    {
        foreach (var showcase in Showcases)
        {
            if (string.Equals(scene, showcase.Name, StringComparison.OrdinalIgnoreCase)) return showcase;
        }

        return null;
    }
}
