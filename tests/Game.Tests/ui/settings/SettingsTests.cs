/*
 * Checks the settings and language popups against the stored values and the parts of the game they
 * steer. Most tests boot the game through StartPlay, open the settings from the HUD, act on the
 * controls and then read the store, DataManager, Lang or the camera touch area. Relaunch tests
 * pass one in-memory store to two boots in turn, so only what was written to it survives. The last
 * test uses the lighter ScreenFixture, because it needs the recorded ad requests.
 */
using Campfire.Engine.Localization;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.UI.Framework;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.UI.Settings;

[Collection("Game")]
public sealed class SettingsTests
{
    [Fact]
    public void TheSwitchesAreStoredAtOnceAndShownAsStoredAfterARelaunch()
    {
        // The store belongs to the test and outlives the first boot, which is disposed at the end
        // of its block before the second one starts.
        var store = new MemoryKeyValueStore();
        using (var boot = StartPlay(store))
        {
            var settings = OpenSettings();
            Assert.True(settings.musicOn!.ActiveSelf);
            Assert.False(settings.musicOff!.ActiveSelf);

            settings.btnMusic!.OnClick.Invoke();
            settings.btnVibration!.OnClick.Invoke();
            // Sound is tapped twice, so it must end up on again and stored as 1, while music and
            // vibration are tapped once and stored as 0.
            settings.btnSound!.OnClick.Invoke();
            settings.btnSound.OnClick.Invoke();
            // The fallback of -1 tells a stored 0 apart from a key that was never written.
            Assert.Equal(0, store.GetInt("setting_music", -1));
            Assert.Equal(1, store.GetInt("setting_sfx", -1));
            Assert.Equal(0, store.GetInt("setting_vibrate", -1));
            Assert.True(settings.musicOff.ActiveSelf);
            Assert.False(settings.musicOn.ActiveSelf);
        }

        using (var again = StartPlay(store))
        {
            // The popup is read without being opened, so its switches must already match the store
            // after the launch.
            var settings = Kelvo_UIController.GetUI<Kelvo_UISetting>()!;
            // The pairs read on then off, for music, sound and vibration: off, on, off.
            Assert.Equal(new[] { false, true, true, false, false, true }, new[]
            {
                settings.musicOn!.ActiveSelf, settings.musicOff!.ActiveSelf,
                settings.soundOn!.ActiveSelf, settings.soundOff!.ActiveSelf,
                settings.vibrationOn!.ActiveSelf, settings.vibrationOff!.ActiveSelf,
            });
            Assert.False(DataManager.SettingMusic);
            Assert.False(DataManager.SettingVibrate);
        }
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("hide")]
    [InlineData("after the language popup")]
    public void TheSensitivityIsStoredAndAppliedOnEveryWayOfClosing(string closing)
    {
        using var boot = StartPlay();
        var settings = OpenSettings();
        var area = Kelvo_UIController.Instance!.camTouchController!;
        settings.sensitivitySliderBar!.Value = 0.07f;
        // This only shows that the camera area and the stored preference agree with each other;
        // the new 0.07 is checked after closing.
        Assert.Equal(PrefData.SettingSensitivity, area.Sensitivity);

        switch (closing)
        {
            case "close button":
                boot.Host.Advance(3);
                settings.btnClose!.OnClick.Invoke();
                break;
            case "hide":
                settings.Hide();
                break;
            // The language popup is opened over the settings and closed with OK first, so the
            // slider value has to survive that detour.
            default:
                settings.btnLanguage!.OnClick.Invoke();
                Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.buttonOk!.OnClick.Invoke();
                settings.Hide();
                break;
        }

        Assert.Equal(0.07f, boot.Store.GetFloat("setting_sensitivity", 0f), 5);
        Assert.Equal(0.07f, area.Sensitivity, 5);
    }

    /// <summary>
    /// The second row stores 0.5, above what the slider can show. The slider stands at 0.1, yet the
    /// camera uses 0.5 and the store still holds 0.5 after closing.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.5f, 0.1f)]
    public void TheStoredSensitivityAppliesAtLoadAndAnUnmovedSliderKeepsIt(float stored, float shown)
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat("setting_sensitivity", stored);
        using var boot = StartPlay(store);
        Assert.Equal(stored, Kelvo_UIController.Instance!.camTouchController!.Sensitivity, 5);

        var settings = OpenSettings();
        Assert.Equal(shown, settings.sensitivitySliderBar!.Value, 5);
        Assert.Equal(Kelvo_UISetting.MinSensitivity, settings.sensitivitySliderBar.MinValue);
        Assert.Equal(Kelvo_UISetting.MaxSensitivity, settings.sensitivitySliderBar.MaxValue);
        // Closing with an unmoved slider must not write the slider's own value, or the second
        // row's 0.5 would become 0.1.
        settings.Hide();
        Assert.Equal(stored, store.GetFloat("setting_sensitivity", 0f), 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePrivacyButtonShowsOnlyWhenConsentAsksForItAndOpensTheForm(bool required)
    {
        // The boot is spelled out here instead of using StartPlay, because the consent flag has to
        // be hooked in before the launch reaches the game scene.
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.OnGameScene(_ => CMPManager.RequireCmp = required);
        boot.LaunchToGame();
        var settings = OpenSettings();
        Assert.Equal(required, settings.btnConsent!.GameObject.ActiveSelf);
        // The click is invoked even when the button is hidden, so the row without required consent
        // also proves that no form opens.
        settings.btnConsent.OnClick.Invoke();
        Assert.Equal(required, boot.Consent.PendingPrompt is not null);
    }

    [Fact]
    public void PickingTwoLanguagesSwitchesTwiceAndOnlyOkStoresTheLastOne()
    {
        using var boot = StartPlay();
        var settings = OpenSettings();
        settings.btnLanguage!.OnClick.Invoke();
        var language = Kelvo_UIController.GetUI<Kelvo_UILanguage>()!;
        Assert.True(language.isShow);
        // The language popup lies over the settings without taking the controller's slot.
        Assert.Same(settings, Kelvo_UIController.Instance!.CurrentPopup);

        var buttons = language.Buttons;
        Assert.Equal(GameLanguages.All.Count, buttons.Count);
        Assert.Equal(GameLanguages.All.Select(l => "icflag_" + l.Name.ToLowerInvariant()), buttons.Select(b => b.icon!.Sprite!.Name));
        Assert.Equal("Русский", buttons[2].nameLanguage!.Text);
        // The label carries its own language, so the name stays in Russian whatever language the
        // game is in.
        Assert.Equal("Russian", buttons[2].nameLanguage!.Language);
        Assert.True(buttons[0].Selected);

        var switches = 0;
        Lang.Changed += () => switches++;
        var russian = GameLanguages.IndexOf("Russian");
        var german = GameLanguages.IndexOf("German");
        buttons[russian].langButton!.OnClick.Invoke();
        Assert.Equal("Russian", Lang.Current);
        buttons[german].langButton!.OnClick.Invoke();
        // The repeated tap on German must not count as a switch: three taps, two changes.
        buttons[german].langButton!.OnClick.Invoke();
        Assert.Equal("German", Lang.Current);
        Assert.Equal(2, switches);
        Assert.Equal(new[] { german }, buttons.Where(b => b.Selected).Select(b => b.langIndex));
        // The key still reads as 0, so neither pick has been written before OK.
        Assert.Equal(0, boot.Store.GetInt("language", 0));

        language.buttonOk!.OnClick.Invoke();
        Assert.False(language.isShow);
        Assert.Equal(german, boot.Store.GetInt("language", -1));
        Assert.Equal(german, DataManager.SettingLanguageIndex);
    }

    [Fact]
    public void ALanguageClosedWithoutOkLastsOnlyUntilTheAppEnds()
    {
        var store = new MemoryKeyValueStore();
        using (var boot = StartPlay(store))
        {
            var settings = OpenSettings();
            settings.OpenLanguage();
            var language = Kelvo_UIController.GetUI<Kelvo_UILanguage>()!;
            language.Buttons[GameLanguages.IndexOf("Japanese")].Button_Click();
            boot.Host.Advance(3);
            language.btnClose!.OnClick.Invoke();
            // The pick still holds in the running game; only the new boot below falls back to the
            // stored choice.
            Assert.Equal("Japanese", Lang.Current);
        }

        using var again = StartPlay(store);
        Assert.Equal("English", Lang.Current);
    }

    [Fact]
    public void TheLanguagePopupCarriesTheMediumAdOnlyWhenTheSettingsAreNotUnderIt()
    {
        using var screens = new ScreenFixture();
        var settings = Kelvo_UIController.GetUI<Kelvo_UISetting>()!;
        var language = Kelvo_UIController.GetUI<Kelvo_UILanguage>()!;
        screens.Controller.ShowPopup(settings);
        settings.OpenLanguage();
        language.Button_OK_Click();
        screens.Host.Advance(1);
        // Filtering on MRec leaves other requests out. The one request comes from the settings, as
        // opening and closing the language popup over them adds none.
        Assert.Equal(new[] { "ShowMRec" }, screens.Ads.Requests.Where(r => r.Contains("MRec")));

        settings.Hide();
        screens.Host.Advance(1);
        screens.Controller.ShowPopup(language);
        language.Button_OK_Click();
        screens.Host.Advance(1);
        // Closing the settings adds the first hide. The language popup shown by itself then adds a
        // show and a hide of its own.
        Assert.Equal(new[] { "ShowMRec", "HideMRec", "ShowMRec", "HideMRec" }, screens.Ads.Requests.Where(r => r.Contains("MRec")));
    }

    /// <summary>
    /// With one earlier launch on record, play starts without the test having to close the language
    /// and name screens. When no store is passed, the fixture supplies the one used here.
    /// </summary>
    private static BootFixture StartPlay(MemoryKeyValueStore? store = null)
    {
        var boot = new BootFixture(store: store);
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        Assert.True(Kelvo_GameController.Instance!.Started);
        return boot;
    }

    private static Kelvo_UISetting OpenSettings()
    {
        Kelvo_UIGame.Instance!.settingBtn!.OnClick.Invoke();
        var settings = Kelvo_UIController.GetUI<Kelvo_UISetting>()!;
        Assert.True(settings.isShow);
        return settings;
    }
}
