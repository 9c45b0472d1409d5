/*
 * Wires a popup's buttons to methods that change saved data, the player, the world or the ads at
 * once. InitialiseUI attaches one handler to each button that is set; unset buttons and labels are
 * skipped, so a partly filled popup still works. The handlers reach the rest of the game through
 * static accessors, and where the target is missing they log an error or do nothing. The toggles
 * change their state first and then write it to their label, mostly through ShowState.
 */
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools;

/// <summary>
/// The developer popup: twelve buttons that change the game's state at once (resources, food, every tool,
/// ammunition, immortality, the map limit, the day phase, the control mode, the ads switch and an app-open ad).
/// </summary>
public sealed class Kelvo_UICheat : BasePopup
{
    public const int ResourceStep = 15;
    public const int HungerStep = 25;
    public const string AoaPlacement = "cheat";

    public static readonly Color OnColor = new(0f, 1f, 0f, 1f);
    public static readonly Color OffColor = new(1f, 0f, 0f, 1f);
    public static readonly Color NormalModeColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public ButtonEffect? plankButton;
    public ButtonEffect? screwButton;
    public ButtonEffect? gemButton;
    public ButtonEffect? hungryButton;
    public ButtonEffect? toolButton;
    public ButtonEffect? immortalButton;
    public Label? immortalText;
    public ButtonEffect? bulletButton;
    public ButtonEffect? onOffMapLimitButton;
    public Label? onOffMapLimitText;
    public GameObject? mapLimit;
    public ButtonEffect? nextEnvironmentButton;
    public ButtonEffect? switchModeButton;
    public Label? switchModeText;
    public ButtonEffect? adsButton;
    public Label? adsText;
    public ButtonEffect? showAoaButton;
    /// <summary>
    /// The popup's own record of the toggle; it is pushed to the player on each press and not read
    /// back from there.
    /// </summary>
    public bool _immortal;
    /// <summary>
    /// Starts true, so the first press hides the map limit.
    /// </summary>
    public bool _onOffMap = true;

    private bool _bound;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        // InitialiseUI may run again, but the handlers must be added once: with two of them, one
        // press would flip a toggle twice and leave it as it was.
        if (_bound) return;
        _bound = true;
        plankButton?.OnClick.AddListener(AddPlank);
        screwButton?.OnClick.AddListener(AddScrew);
        gemButton?.OnClick.AddListener(AddCoin);
        hungryButton?.OnClick.AddListener(AddHungry);
        toolButton?.OnClick.AddListener(UnlockAllTool);
        immortalButton?.OnClick.AddListener(Immortal);
        bulletButton?.OnClick.AddListener(AddBullet);
        onOffMapLimitButton?.OnClick.AddListener(OnOffMapLimitButton);
        nextEnvironmentButton?.OnClick.AddListener(NextEnvironment);
        switchModeButton?.OnClick.AddListener(SwitchMode);
        adsButton?.OnClick.AddListener(SwitchAds);
        showAoaButton?.OnClick.AddListener(ShowAOA);
    }

    public void AddPlank() => DataManager.UserPlank += ResourceStep;

    public void AddScrew() => DataManager.UserScrew += ResourceStep;

    public void AddCoin() => DataManager.UserCoin += ResourceStep;

    public void AddHungry() => Kelvo_PlayerBehavior.GetBehavior()?.AddHungry(HungerStep);

    /// <summary>Every kind from the first resource to the last ammunition box, coin and key, but the main tools already in use.</summary>
    public void UnlockAllTool()
    {
        var hud = Kelvo_UIController.Instance?.uiGame;
        // Leaves before anything is changed, so no tool is saved without also being added to the
        // HUD.
        if (hud is null)
        {
            DebugLogger.LogError(this, "Null uiGame");
            return;
        }

        var inUse = DataManager.GetToolMainUsing();
        foreach (var toolType in ZRUtils.GetEnumValues<ToolType>())
        {
            if (toolType == ToolType.None) continue;
            // Stopping here instead of skipping relies on the values coming in ascending order:
            // 500 itself is still handled, and the first one above it ends the loop.
            if ((int)toolType > 500) break;
            if (inUse.ContainsKey(toolType)) continue;
            hud.AddTool(toolType, true);
            AudioManager.Instance?.PlayEquip();
            // Level 0 counts as owned, while GunGift treats a value below 0 as not owned. It is
            // written without a look at the level saved before.
            DataManager.SetUserTool(toolType, 0);
        }
    }

    public void Immortal()
    {
        _immortal = !_immortal;
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is not null) player.immortal = _immortal;
        ShowState(immortalText, _immortal, "(On)", "(Off)");
    }

    public void AddBullet()
    {
        // Adds straight to the saved counts, with no upper limit applied here. The crossbow has no
        // count among them.
        DataManager.UserBulletPistol += 5;
        DataManager.UserBulletKar98 += 5;
        DataManager.UserBulletM4 += 30;
        DataManager.UserBulletShotgun += 5;
    }

    public void OnOffMapLimitButton()
    {
        _onOffMap = !_onOffMap;
        // A limit object set on the popup wins; otherwise the current campfire's is used, and a
        // missing link anywhere in that chain gives null.
        var limit = mapLimit ?? Kelvo_Campfire.Current?.mapLimit?.GameObject;
        if (limit is null) DebugLogger.LogError(this, "Null mapLimit");
        else limit.SetActive(_onOffMap);
        ShowState(onOffMapLimitText, _onOffMap, "(On)", "(Off)");
    }

    public void NextEnvironment()
    {
        var environment = Kelvo_WorldController.EnvironmentController;
        if (environment is null) DebugLogger.LogError(this, "Null environment");
        else environment.NextEnvironment();
    }

    public void SwitchMode()
    {
        // The mode is switched before the label is considered, so a popup without the label still
        // switches. CheckEasyMode is asked afterwards and therefore gives the new mode.
        Kelvo_GameController.SwitchMode();
        if (switchModeText is null) return;
        var easy = Kelvo_GameController.CheckEasyMode();
        switchModeText.Text = easy ? "Easy" : "Normal";
        switchModeText.Color = easy ? OnColor : NormalModeColor;
    }

    public void SwitchAds()
    {
        // Flips the stored setting itself; unlike the other two toggles there is no field here, so
        // the label is written from the stored value.
        DataManager.ShowAds = !DataManager.ShowAds;
        ShowState(adsText, DataManager.ShowAds, "On", "Off");
    }

    public void ShowAOA()
    {
        var boot = InitGame.Instance;
        if (boot is null)
        {
            DebugLogger.LogError(this, "Null InitGame");
            return;
        }

        // The ad is requested from the callback handed to ShowLoadingAoa. The ads manager is
        // looked up only when that callback runs, and nothing is shown if there is none by then.
        boot.ShowLoadingAoa(false, () => AdsAdapterManager.Instance?.ShowAoa(AoaPlacement));
    }

    private static void ShowState(Label? label, bool on, string onText, string offText)
    {
        // Callers have already changed the state by now, so a missing label loses only the
        // display.
        if (label is null) return;
        label.Text = on ? onText : offText;
        label.Color = on ? OnColor : OffColor;
    }
}
