/*
 * Connects the settings widgets to the values held by DataManager. The three switches write their
 * setting at once and redraw from it, while the slider changes only a cached number that Hide
 * stores and hands to the camera's drag area. InitialiseUI has to run first and only once: it
 * fills that cache, and a second run would add the listeners again, so one click would flip a
 * switch twice.
 */
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// The settings popup: music, sound and vibration switches, the camera's drag sensitivity, the language popup and,
/// when the consent service asks for it, the privacy options. The sensitivity is stored and applied whenever the
/// popup closes, and the stored one is applied as soon as the popup is initialised.
/// </summary>
public sealed class Kelvo_UISetting : BasePopup
{
    /// <summary>
    /// Just above zero, so a slider dragged fully down still gives a positive sensitivity.
    /// </summary>
    public const float MinSensitivity = 1e-9f;
    public const float MaxSensitivity = 0.1f;

    public Slider? sensitivitySliderBar;
    public ButtonEffect? btnMusic;
    public ButtonEffect? btnSound;
    public ButtonEffect? btnVibration;
    public ButtonEffect? btnConsent;
    public ButtonEffect? btnLanguage;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public GameObject? soundOn;
    public GameObject? soundOff;
    public GameObject? vibrationOn;
    public GameObject? vibrationOff;

    private float _cacheSensitivity;

    public float CacheSensitivity => _cacheSensitivity;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        btnSound?.OnClick.AddListener(ChangeSound);
        btnVibration?.OnClick.AddListener(ChangeVibration);
        btnMusic?.OnClick.AddListener(ChangeMusic);
        btnLanguage?.OnClick.AddListener(OpenLanguage);
        DisplaySound(DataManager.SettingSfx);
        DisplayVibration(DataManager.SettingVibrate);
        DisplayMusic(DataManager.SettingMusic);
        _cacheSensitivity = DataManager.SettingSensitivity;
        if (sensitivitySliderBar is not null)
        {
            sensitivitySliderBar.SetValueWithoutNotify(_cacheSensitivity);
            sensitivitySliderBar.MinValue = MinSensitivity;
            sensitivitySliderBar.MaxValue = MaxSensitivity;
            // Set again now that the bounds are in place, so the shown value is judged against the
            // new range and not the earlier one.
            sensitivitySliderBar.SetValueWithoutNotify(_cacheSensitivity);
            // Attached last, so nothing in the setup above can overwrite the cached value through
            // this listener.
            sensitivitySliderBar.OnValueChanged.AddListener(value => _cacheSensitivity = value);
        }

        ApplySensitivity();
        if (btnConsent is not null)
        {
            // Read at initialisation only; a later change of RequireCmp neither shows the button
            // nor gives it a listener.
            btnConsent.GameObject.SetActive(CMPManager.RequireCmp);
            if (CMPManager.RequireCmp) btnConsent.OnClick.AddListener(GoogleCMP.UMP.ShowPrivacyOptionsForm);
        }
    }

    public void ChangeMusic()
    {
        DataManager.SettingMusic = !DataManager.SettingMusic;
        DisplayMusic(DataManager.SettingMusic);
        // UpdateMute is given no value, so the setting has to be written before this call.
        AudioManager.Instance?.UpdateMute();
    }

    public void ChangeSound()
    {
        DataManager.SettingSfx = !DataManager.SettingSfx;
        DisplaySound(DataManager.SettingSfx);
        AudioManager.Instance?.UpdateMute();
    }

    public void ChangeVibration()
    {
        DataManager.SettingVibrate = !DataManager.SettingVibrate;
        DisplayVibration(DataManager.SettingVibrate);
    }

    public void DisplayMusic(bool isOn) => Pair(musicOn, musicOff, isOn);

    public void DisplaySound(bool isOn) => Pair(soundOn, soundOff, isOn);

    public void DisplayVibration(bool isOn) => Pair(vibrationOn, vibrationOff, isOn);

    public void OpenLanguage() => Kelvo_UIController.Instance?.ShowPopup(Kelvo_UIController.GetUI<Kelvo_UILanguage>(), this);

    public override void Hide()
    {
        base.Hide();
        // Without a prior InitialiseUI the cache is still 0, and that would replace the stored
        // sensitivity.
        DataManager.SettingSensitivity = _cacheSensitivity;
        ApplySensitivity();
    }

    /// <summary>
    /// Kelvo_UILanguage skips its own ad calls while this popup's isShow is true, which leaves the
    /// ad to this pair of overrides.
    /// </summary>
    public override void ShowMRec()
    {
        base.ShowMRec();
        AdsAdapterManager.Instance?.ShowMRec();
    }

    public override void HideMRec()
    {
        base.HideMRec();
        AdsAdapterManager.Instance?.HideMRec();
    }

    /// <summary>
    /// Uses the cache and not the slider, so it also works when no slider is assigned.
    /// </summary>
    private void ApplySensitivity()
    {
        var area = Kelvo_UIController.Instance?.camTouchController;
        if (area is null) DebugLogger.LogError(this, "Null camera drag area for the sensitivity");
        else area.SetSensitivity(_cacheSensitivity);
    }

    private static void Pair(GameObject? on, GameObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
