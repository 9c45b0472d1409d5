using System.Numerics;
using Campfire.Desktop.Ui;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.DevTools;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Platform;
using Campfire.Platform.Ads;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// The real game on a second launch (the boot, then the game scene with its world, data and progress) with the test
/// ad network the desktop shows (its opening ad sat out and closed, its banner over the HUD), measured and drawn
/// with the desktop's fonts, frozen once play has started so nothing moves on between pictures. Each
/// screen of <see cref="Screens"/> can be put up on its own in a language, over the HUD as a player meets it,
/// with its fade finished and every other screen taken down.
/// </summary>
public sealed class GameScreensStage : IDisposable
{
    /// <summary>The notices a hard first night shows at once: the longest the HUD carries.</summary>
    public static readonly string[] HudNotices =
    {
        "Your fire is going out use wood to add more fire",
        "You are hungry find some fruit to eat",
        "The natives are coming to your camp",
    };

    /// <summary>
    /// Every screen the stage puts up. A screen in the game's screen list (a popup of the game canvas) takes one row:
    /// <c>new("name", stage => stage.Popup&lt;ItsType&gt;())</c>; a Yes or No popup
    /// <c>new("name", stage => stage.Parted(stage.Popup&lt;ItsType&gt;()))</c>; a screen with no bark panel adds
    /// <c>OnPanel: false</c>.
    /// </summary>
    public static readonly StagedScreen[] Screens =
    {
        new("hud", stage => stage.Hud(), OnPanel: false),
        new("day banner", stage => stage.DayBanner()),
        new("crafting", stage => stage.Popup<Kelvo_UICraft>()),
        new("crafting recipe", stage => stage.CraftingRecipe()),
        new("shop free", stage => stage.Shop(PackType.Ads)),
        new("shop coins", stage => stage.Shop(PackType.Normal)),
        new("settings", stage => stage.Settings()),
        new("language", stage => stage.Popup<Kelvo_UILanguage>()),
        new("name", stage => stage.Popup<Kelvo_UINamePlayer>()),
        new("menu", stage => stage.Popup<Kelvo_UIMainMenu>(), OnPanel: false),
        new("help", stage => stage.Popup<Kelvo_UITutorial>()),
        new("children", stage => stage.Popup<Kelvo_UIViewLocation>()),
        new("revive", stage => stage.Parted(stage.Popup<Kelvo_UIRevive>())),
        new("refill", stage => stage.Refill()),
        new("fishing", stage => stage.Fishing()),
        new("ad break", stage => stage.AdBreak(offer: false)),
        new("ad break reward", stage => stage.AdBreak(offer: true)),
        new("ad cover", stage => stage.AdCover()),
        new("rating", stage => stage.Rating(feedback: false)),
        new("rating feedback", stage => stage.Rating(feedback: true)),
        new("cheat panel", stage => stage.Popup<Kelvo_UICheat>()),
        new("no internet", stage => stage.NoInternet()),
        new("update", stage => stage.Shown(stage.Controller.uiForceUpdate!)),
        new("test ad", stage => stage.TestAd()),
    };

    /// <summary>Seconds for a popup to settle: its fade, then its close button's late reveal and swell, and a little more.</summary>
    private const double Settle = 2.4;

    /// <summary>Game seconds a Yes or No popup's buttons take to part once its close button is out.</summary>
    private const double Parting = 0.8;

    private readonly object freeze = new();
    private RatePackage? rating;

    public GameScreensStage()
    {
        Boot = new BootFixture("""{ "rate_on_off": true, "rate_level_show": 0 }""");
        Network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.5f);
        PlatformServices.Current = new PlatformServices(Boot.Reachability, Boot.Consent, Boot.RemoteConfig, Boot.Analytics, Network);
        Boot.Store.SetInt("count_open_app", 1);
        Host.App.Module<UISystem>().ScreenSize = new Vector2(720f, 1280f);
        Ui = DesktopUi.Attach(Host.App);
        Boot.Launch();
        Assert.True(Host.StepUntil(() => Network.Showing is { Kind: AdKind.AppOpen }, 60 * 15), "The boot showed no opening ad");
        CloseAd();
        Assert.True(Host.StepUntil(() => InitGame.AllowInitGame && Kelvo_UIController.Instance is not null, 60 * 30), "The game scene never initialised");
        Assert.True(Host.StepUntil(() => Controller.uiGame!.isShow, 600), "The HUD never showed");
        Assert.True(Host.StepUntil(() => !UISystem.Current.Rebuild().Items.Any(i => i.Canvas.SortingOrder >= BootScreens.SortingOrder), 60 * 30),
            "The loading screen never lifted");
        Host.StepUntil(() => Network.VisibleBanner is not null, 60 * 5);
        Host.Clock.Hold(freeze);
        Ads = UISystem.Current.Canvases.Select(c => c.GameObject.GetComponent<TestAdScreen>()).Single(a => a is not null)!;
    }

    public LocalAdNetwork Network { get; }

    /// <summary>The test network's face: its banner, medium rectangle and full-screen ads.</summary>
    public TestAdScreen Ads { get; }

    public BootFixture Boot { get; }

    public HeadlessHost Host => Boot.Host;

    public DesktopUi Ui { get; }

    public Kelvo_UIController Controller => Kelvo_UIController.Instance ?? throw new InvalidOperationException("No game screens");

    public IReadOnlyList<Component> Current { get; private set; } = Array.Empty<Component>();

    public static StagedScreen Named(string name) => Screens.Single(s => s.Name == name);

    /// <summary>Puts one screen up alone in one language and lets its fade finish.</summary>
    public IReadOnlyList<Component> Stage(StagedScreen screen, int languageIndex)
    {
        DataManager.Instance!.OnChangeLanguage(languageIndex);
        Assert.Equal(GameLanguages.All[languageIndex].Name, Lang.Current);
        TakeAllDown();
        // The test network's banner, and the medium rectangle the popups that ask for one bring, show with every screen.
        Current = screen.Show(this).Append(Ads).ToList();
        Host.Advance(Settle);
        UISystem.Current.ApplyLayout(Controller.GetComponent<Canvas>()!.RectTransform);
        return Current;
    }

    /// <summary>Every label of the staged screen and of the ads over it that is drawn and has text.</summary>
    public IEnumerable<Label> Labels() => Current
        .SelectMany(root => root.GetComponentsInChildren<Label>())
        .Distinct()
        .Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0);

    /// <summary>A screen of the game's screen list, shown as the popup queue would show it.</summary>
    public IReadOnlyList<Component> Popup<T>()
        where T : BaseUI =>
        Shown(Kelvo_UIController.GetUI<T>() ?? throw new InvalidOperationException("No screen " + typeof(T).Name));

    public IReadOnlyList<Component> Shown(BaseUI screen)
    {
        screen.Show();
        return new Component[] { screen };
    }

    public void Dispose()
    {
        Host.Clock.Release(freeze);
        Ui.Dispose();
        Boot.Dispose();
    }

    /// <summary>
    /// The play screen with every piece a player meets by the first nights: the bar of tools, the gauges, the day
    /// counter and its clock, the map button and compass, three notices and the tutorial line.
    /// </summary>
    private IReadOnlyList<Component> Hud()
    {
        var hud = Controller.uiGame!;
        hud.mapBtn?.GameObject.SetActive(true);
        hud.uiTimeDay?.SetActive(true);
        hud.compass?.SetActive(true);
        var notify = Controller.uiNotify!;
        foreach (var notice in HudNotices) notify.ShowNoti(notice, NotifyType.Warning);
        notify.ShowTutorText("tutor2");
        return new Component[] { Controller, notify };
    }

    private IReadOnlyList<Component> DayBanner()
    {
        var notify = Controller.uiNotify!;
        notify.ShowNextDay(2, 1);
        return new Component[] { notify.nextDay!.GetComponent<RectTransform>()! };
    }

    /// <summary>The crafting popup with the first open recipe picked, so its detail panel is up.</summary>
    private IReadOnlyList<Component> CraftingRecipe()
    {
        var roots = Popup<Kelvo_UICraft>();
        var craft = (Kelvo_UICraft)roots[0];
        var slot = craft.Boards.SelectMany(b => b.GetComponentsInChildren<Kelvo_UIItemCraft>()).First(s => s.imgLock is not { ActiveSelf: true });
        craft.OnClickedInforCraft(slot);
        return roots;
    }

    private IReadOnlyList<Component> Shop(PackType tab)
    {
        var roots = Popup<Kelvo_UIShop>();
        ((Kelvo_UIShop)roots[0]).DisplayTab(tab);
        return roots;
    }

    /// <summary>The settings with the privacy button a player under a consent rule sees.</summary>
    private IReadOnlyList<Component> Settings()
    {
        var roots = Popup<Kelvo_UISetting>();
        ((Kelvo_UISetting)roots[0]).btnConsent!.GameObject.SetActive(true);
        return roots;
    }

    private IReadOnlyList<Component> Refill()
    {
        var fill = Kelvo_UIController.GetUI<Kelvo_UIFill>()!;
        fill.Show(FillType.Hungry, null);
        return Parted(new Component[] { fill });
    }

    /// <summary>A Yes or No popup settled, with its two buttons parted (they part on game time, so the game runs that long).</summary>
    public IReadOnlyList<Component> Parted(IReadOnlyList<Component> roots)
    {
        Host.Advance(Settle);
        RunGame(Parting);
        return roots;
    }

    private void RunGame(double seconds)
    {
        Host.Clock.Release(freeze);
        Host.Advance(seconds);
        Host.Clock.Hold(freeze);
    }

    /// <summary>The fishing game grows in on game time, so the game runs while it does.</summary>
    private IReadOnlyList<Component> Fishing()
    {
        var fishing = Kelvo_UIController.GetUI<Kelvo_UIFishing>()!;
        fishing.InitToShow();
        RunGame(Kelvo_BaseUITools.ShowSeconds + Kelvo_BaseUITools.BackSeconds + 0.1);
        return new Component[] { fishing };
    }

    /// <summary>
    /// A rewarded video of the test network over the game, as the revive or a refill asks for one. The ads keep a
    /// second of game time between two rewarded requests, so the game runs that long first.
    /// </summary>
    private IReadOnlyList<Component> TestAd()
    {
        var ads = AdsAdapterManager.Instance!;
        RunGame(AdsAdapterManager.RewardGapSeconds + 0.1);
        Assert.True(Host.StepUntil(() => Network.Rewarded.IsReady(((MediationMAXAdapter)ads.Adapter!).rewardedAdUnit), 60 * 5), "No rewarded ad loaded");
        ads.ShowReward(Consts.DataLevelLog, AdsAdapterManager.Where.rw_fill_hp, () => { }, null);
        Assert.True(Host.StepUntil(() => Network.Showing is { Kind: AdKind.Rewarded }, 60 * 2), "The rewarded ad never showed");
        return new Component[] { Ads };
    }

    /// <summary>Sits out the full-screen ad on screen until it may close, then closes it.</summary>
    private void CloseAd()
    {
        if (Network.Showing is not { } shown) return;
        Assert.True(Host.StepUntil(() => shown.CanClose, 60 * 30), "The ad never let itself be closed");
        Assert.True(shown.Close());
        Host.Step(2);
    }

    /// <summary>The ad break's popup counting down, or once the count is over, offering its wood.</summary>
    private IReadOnlyList<Component> AdBreak(bool offer)
    {
        var popup = InitGame.Instance!.popupAdsBreak!;
        popup.CallShow(null, null);
        if (offer) Host.Advance(PopupAdsBreak.CountdownFrom * PopupAdsBreak.StepSeconds + PopupAdsBreak.StepSeconds + PopupAdsBreak.CollectGrowSeconds);
        return new Component[] { popup };
    }

    private IReadOnlyList<Component> AdCover()
    {
        var panel = InitGame.Instance!.panelAdBrake!;
        panel.Show();
        return new Component[] { panel };
    }

    /// <summary>The rating prompt, and the same after a two-star tap opened its feedback panel.</summary>
    private IReadOnlyList<Component> Rating(bool feedback)
    {
        if (rating is null)
        {
            Assert.True(RateManager.Instance!.ShowRate(), "The rating prompt was refused");
            rating = RateManager.Instance.Shown!;
        }
        else
        {
            rating.ShowPopup();
        }

        Host.Advance(RatePackage.EffectSeconds + 0.1);
        if (feedback) rating.starButtons[1]!.OnClick.Invoke();
        return new Component[] { rating };
    }

    private IReadOnlyList<Component> NoInternet()
    {
        Boot.Reachability.IsOnline = false;
        return Shown(Controller.uiNoInternet!);
    }

    /// <summary>Every screen off, the HUD back to its bare state, back online.</summary>
    private void TakeAllDown()
    {
        Boot.Reachability.IsOnline = true;
        CloseAd();
        var screens = Controller.uis.OfType<BaseUI>().Append(Controller.uiNoInternet!).Append(Controller.uiForceUpdate!);
        // A screen taken down here never reaches its closing steps, so the holds some put on the clock go with it.
        foreach (var screen in screens)
        {
            Host.Clock.Release(screen);
            Controller.HidePopup(screen);
            screen.isShow = false;
            screen.GameObject.SetActive(false);
        }

        var boot = InitGame.Instance!;
        boot.popupAdsBreak!.GameObject.SetActive(false);
        Host.Clock.Release(boot.popupAdsBreak);
        boot.panelAdBrake!.GameObject.SetActive(false);
        AdsAdapterManager.Instance?.HideMRec();
        rating?.GameObject.SetActive(false);
        RateManager.PopupShowing = false;

        // The notices' own hiding timers go with them, so a new notice is not taken down by an old one's timer.
        var notify = Controller.uiNotify!;
        Tweens.Kill(notify);
        for (var i = 0; i < notify.notifiesText.Length; i++) notify.HideNoti(i);
        notify.HideTutorText();
        notify.CancelInvoke(nameof(Kelvo_UINotify.HideNextDay));
        notify.nextDay?.SetActive(false);
    }
}
