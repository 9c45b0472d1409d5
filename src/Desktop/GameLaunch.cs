using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Scenes;

namespace Campfire.Desktop;

/// <summary>What every host does to start the game on a fresh app: register the scenes and open the first.</summary>
public static class GameLaunch
{
    public const int FirstScene = 0;

    public static void Start(App app)
    {
        app.AddModule(new HeldWritesRetry(app));
        GameScenes.Register(app);
        DevConsole.ConsoleCommandReader.AttachIfAsked(app);
        app.Scenes.LoadScene(FirstScene);
    }
}
