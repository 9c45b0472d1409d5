using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Consent;

namespace Campfire.Bench.Scene;

/// <summary>A returning player's launch into the camp: consent given, language chosen, no first-launch screens.</summary>
public static class CampLaunch
{
    /// <summary>A save of a returning player, in the day (0) or night (1) phase.</summary>
    public static MemoryKeyValueStore Store(int environment)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalConsentSdk.ChoiceKey, (int)ConsentChoice.Accepted);
        store.SetInt("user_environment", environment);
        store.SetInt("language", 0);
        store.SetInt("count_open_app", 5);
        return store;
    }

    /// <summary>Marks the tutorial as played through, so the camp shows without its panel.</summary>
    public static void PastTutorial(MemoryKeyValueStore store) => store.SetInt("user_tutorial", Campfire.Game.Foundations.Consts.EndTutor);

    /// <summary>Closes a full-window ad as soon as it may be closed: what is measured or pictured is the camp under it.</summary>
    public static void CloseShownAd()
    {
        if ((Campfire.Platform.PlatformServices.Current.Mediation as Campfire.Platform.Ads.LocalAdNetwork)?.Showing is { CanClose: true } shown) shown.Close();
    }

    /// <summary>Steps (calling <paramref name="beforeStep"/> first each frame) until the game scene has started; false if it never does.</summary>
    public static bool StepIntoCamp(App app, Action beforeStep, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (app.Scenes.ActiveScene.BuildIndex == GameScene.BuildIndex && InitGame.AllowInitGame && Kelvo_UIController.Instance is not null) return true;
            beforeStep();
            app.Step(HeadlessHost.FrameSeconds);
        }

        return false;
    }
}
