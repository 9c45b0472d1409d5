using Campfire.Desktop.Ui;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform;
using Campfire.Platform.Connectivity;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// The game's canvas with its real screens, data, progress and translations, measured with the desktop's fonts.
/// Each named screen can be put on its own: it is shown at once (its fade finished) and every other one hidden.
/// </summary>
public sealed class GameScreensStage : IDisposable
{
    /// <summary>The shop shows one tab at a time; it is staged once per tab.</summary>
    public static readonly string[] Screens = { "shop ads", "shop coins", "settings", "language", "name", "menu", "no internet", "update" };

    public GameScreensStage()
    {
        Host = new HeadlessHost();
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        Host.App.Settings.AssetsDirectory = assets;
        Localizer.Current.LoadTables(Path.Combine(assets, "i18n"));
        Ui = DesktopUi.Attach(Host.App);
        var content = GameDataLoader.LoadDefault();
        GameSceneContent.Use(content);
        var boot = new GameObject("Boot");
        boot.AddComponent<LocalizationLink>();
        boot.AddComponent<DataManager>().Initialise();
        Controller = GameScreens.Build(content.GameData);
        Controller.Initialise();
        // Offline, or the offline popup would close itself at once.
        ((SwitchableReachability)PlatformServices.Current.Reachability).IsOnline = false;
        Canvas = Controller.GetComponent<Canvas>()!;
    }

    public HeadlessHost Host { get; }

    public DesktopUi Ui { get; }

    public Kelvo_UIController Controller { get; }

    public Canvas Canvas { get; }

    public BaseUI Current { get; private set; } = null!;

    /// <summary>Puts one screen up alone in one language and lets its fade finish.</summary>
    public BaseUI Stage(string screen, int languageIndex)
    {
        DataManager.Instance!.OnChangeLanguage(languageIndex);
        Assert.Equal(GameLanguages.All[languageIndex].Name, Lang.Current);
        foreach (var ui in All()) ui.GameObject.SetActive(false);
        Controller.uiGame!.GameObject.SetActive(false);
        BaseUI shown = screen switch
        {
            "shop ads" or "shop coins" => Kelvo_UIController.GetUI<Kelvo_UIShop>()!,
            "settings" => Kelvo_UIController.GetUI<Kelvo_UISetting>()!,
            "language" => Kelvo_UIController.GetUI<Kelvo_UILanguage>()!,
            "name" => Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!,
            "menu" => Kelvo_UIController.GetUI<Kelvo_UIMainMenu>()!,
            "no internet" => Controller.uiNoInternet!,
            "update" => Controller.uiForceUpdate!,
            _ => throw new ArgumentException(screen),
        };
        shown.Show();
        if (shown is Kelvo_UIShop shop) shop.DisplayTab(screen == "shop ads" ? PackType.Ads : PackType.Normal);
        if (shown is Kelvo_UISetting settings) settings.btnConsent!.GameObject.SetActive(true);
        Host.Advance(1);
        UISystem.Current.ApplyLayout(Canvas.RectTransform);
        Current = shown;
        return shown;
    }

    /// <summary>Every label of the staged screen that is drawn and has text.</summary>
    public IEnumerable<Label> Labels() =>
        Current.GetComponentsInChildren<Label>().Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0);

    public void Dispose()
    {
        Ui.Dispose();
        Host.Dispose();
    }

    private IEnumerable<BaseUI> All() =>
        Controller.uis.OfType<BaseUI>().Concat(new BaseUI[] { Controller.uiNoInternet!, Controller.uiForceUpdate! });
}
