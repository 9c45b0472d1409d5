using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.Scenes;

/// <summary>
/// The first scene the app opens: the boot object with the progress holder, audio, the consent gate, analytics
/// and remote configuration, the ads policy and the boot component with its screens. All of it outlives scene
/// loads.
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
        boot.AddComponent<LocalizationLink>();
        var dataManager = boot.AddComponent<DataManager>();
        var audioManager = AudioManagerSetup.Build(boot);
        var init = boot.AddComponent<InitGame>();
        init.dataManager = dataManager;
        init.audioManager = audioManager;
        var ads = GameObject.CreateChild("Ads", boot.Transform).AddComponent<AdsAdapterManager>();
        ads.admobManager = ads.GameObject.AddComponent<AdmobManager>();
        boot.AddComponent<CMPManager>();
        boot.AddComponent<FireBaseManager>();
        boot.AddComponent<NotificationPhone>();
        boot.AddComponent<ScreenDimmer>();
        BootScreens.Build(init, boot.Transform);
    }
}
