using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.Scenes;

/// <summary>
/// The first scene the app opens: the boot object with the progress holder, the consent gate, analytics and
/// remote configuration, the ads policy and the boot component with its screens. All of it outlives scene loads.
/// </summary>
public static class BootScene
{
    public const int BuildIndex = 0;
    public const string Name = "Boot";

    public static void Register(App app) => app.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var boot = new GameObject("Boot");
        boot.AddComponent<DontDestroyOnLoadGame>();
        var dataManager = boot.AddComponent<DataManager>();
        var init = boot.AddComponent<InitGame>();
        init.dataManager = dataManager;
        boot.AddComponent<AdsAdapterManager>();
        boot.AddComponent<CMPManager>();
        boot.AddComponent<FireBaseManager>();

        var screens = GameObject.CreateChild("Loading", boot.Transform);
        init.uiLoadingInit = AddScreen<UILoadingInit>(screens.Transform, "UILoadingInit");
        init.uiLoadingFade = AddScreen<UILoadingFade>(screens.Transform, "UILoadingFade");
        init.loadingFirst = GameObject.CreateChild("LoadingFirst", screens.Transform);
        init.loadingFirst.SetActive(false);
        init.loadingAoa = GameObject.CreateChild("LoadingAoa", screens.Transform);
        init.loadingAoa.SetActive(false);
    }

    private static T AddScreen<T>(Transform parent, string name) where T : Component, new()
    {
        var screen = GameObject.CreateChild(name, parent);
        var component = screen.AddComponent<T>();
        screen.SetActive(false);
        return component;
    }
}
