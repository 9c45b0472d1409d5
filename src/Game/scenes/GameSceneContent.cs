using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Scenes;

/// <summary>The data assets of the game scene, read from the assets folder once per app and shared by every load.</summary>
public static class GameSceneContent
{
    private static GameContent? _content;

    static GameSceneContent() => StaticResets.Register(() => _content = null);

    public static GameContent Get() => _content ??= GameDataLoader.LoadDefault();

    /// <summary>Uses <paramref name="content"/> instead of the assets folder's (a test's own data).</summary>
    public static void Use(GameContent content) => _content = content;
}
