using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The HUD's rewarded boosts: sprint, double wood, strong and the day clock. Each asks for a rewarded ad and grants
/// its boost only when the ad was watched to its end; the boosts are flags of the progress that the player's
/// speed, a felled tree's harvest and the hits on trees read, and every countdown runs on game time.
/// </summary>
public sealed partial class Kelvo_UIGame
{
    /// <summary>The idle label of a boost button: a format taking the minutes one ad gives.</summary>
    public const string AddMinutesTerm = "addmins";

    /// <summary>Game seconds between two steps of a boost's countdown.</summary>
    public const float BoostTickSeconds = 1f;

    /// <summary>Writes whole seconds of <paramref name="time"/> as "m:ss", or "mm:ss" from ten minutes, into <paramref name="text"/>.</summary>
    public void SetTime(Label? text, float time)
    {
        if (text is not null) text.Text = ClockText.Of((int)MathF.Truncate(time));
    }

    /// <summary>The idle labels follow the language; a running countdown keeps its time.</summary>
    public void OnChangeLanguage()
    {
        SetTextSprint();
        if (_curTimeBuff <= 0f) SetIdleWoodText();
        if (!DataManager.BuffStrong) SetInitStrong();
    }

    /// <summary>The clock offer: an ad unlocks the day-and-night clock for the rest of the load.</summary>
    public void DisplayTimeClicked() => ShowReward(AdsAdapterManager.Where.rw_display_time, "rw_display_time", DisplayTime);

    /// <summary>The last step of the HUD's initialisation: every boost starts idle and the first wood offer is timed.</summary>
    private void InitBoosts()
    {
        ClearBoosts();
        Bind(displayTimeButton, DisplayTimeClicked);
        if (sprintBtn is not null) Bind(sprintBtn.clickButton, SprintClicked);
        // The tutorial shows the strong button when it ends; a tutorial finished on an earlier load shows it at once.
        Kelvo_TutorialController.TutorialOver -= ActiveStrong;
        Kelvo_TutorialController.TutorialOver += ActiveStrong;
        if (DataManager.UserTutorial >= Consts.EndTutor) ActiveStrong();
        InitBuffWood();
    }

    /// <summary>
    /// No boost outlives the HUD's countdowns: they end with the scene (or when the HUD is switched off), so the
    /// flags they would have cleared are cleared here, and the next load starts every boost idle.
    /// </summary>
    private void ClearBoosts()
    {
        var woodRan = _curTimeBuff > 0f;
        var strongRan = _strongTask is { IsRunning: true };
        StopCoroutine(_sprintTask);
        StopCoroutine(_woodTask);
        StopCoroutine(_strongTask);
        _sprintTask = _woodTask = _strongTask = null;
        DataManager.BuffSprint = false;
        DataManager.BuffWood = false;
        DataManager.BuffStrong = false;
        _curTimeSprint = 0f;
        _curTimeBuff = 0f;
        _timeBuff = 0f;
        _curTimeStrong = 0f;

        if (_isSprint) Sprint();
        iconAdsSprint?.SetActive(true);
        SetInitSprint();
        SetIdleWoodText();
        // A running boost held the offer on screen; with it gone the offer leaves as at the boost's end.
        if (woodRan) HideBootsButton();
        if (strongRan) strongTimeText?.GameObject.SetActive(false);
        SetInitStrong();
    }

    private void SubscribeBoostTexts()
    {
        DataManager.OnChangeLanguageEvent -= OnChangeLanguage;
        DataManager.OnChangeLanguageEvent += OnChangeLanguage;
    }

    private void EndBoosts()
    {
        DataManager.OnChangeLanguageEvent -= OnChangeLanguage;
        ClearBoosts();
    }

    private static string AddMinutes(int minutes) => Lang.Format(AddMinutesTerm, minutes);

    /// <summary>Asks for a rewarded ad; when it was watched, the boost's event goes to analytics and the reward is given.</summary>
    private static void ShowReward(AdsAdapterManager.Where where, string eventName, Action reward)
    {
        var ads = AdsAdapterManager.Instance;
        if (ads is null)
        {
            DebugLogger.LogError(nameof(Kelvo_UIGame) + ": Null ads policy for " + eventName);
            return;
        }

        ads.ShowReward(Consts.DataLevelLog, where, () =>
        {
            TrackingEvent.LogFirebase(eventName, TrackingEvent.LevelAndReset());
            reward();
        }, null);
    }
}
