using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The panel shown during play: the inventory bar, the three context buttons of the held tool, the day counter,
/// the corner buttons, the map button and compass that buildings unlock, the bite and claw overlays and the
/// tutorial pointer. It also takes the world taps of the touch areas and passes them to the player.
/// </summary>
public sealed partial class Kelvo_UIGame : BasePanel, Kelvo_ITutorial, IWorldTapReceiver, IDayDisplay
{
    public const int CountFirstUiItemTool = ToolBarGroups.CountFirstUiItemTool;
    public const int CountAdsItemTool = ToolBarGroups.CountAdsItemTool;

    private static Kelvo_UIGame? _instance;
    private static bool _firstDayLogged;

    public GameObject? uiTimeDay;
    public Label? countDayText;
    public Button? displayTimeButton;
    public Button? settingBtn;
    public Button? shopBtn;
    public Button? tutorBtn;
    public Button? mapBtn;
    public GameObject? compass;

    static Kelvo_UIGame() => StaticResets.Register(ResetStatics);

    /// <summary>The HUD of the loaded game scene, once initialised.</summary>
    public static Kelvo_UIGame? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>A bar slot's click; none deselects. The HUD's initialisation replaces any earlier handler.</summary>
    public static Action<Kelvo_UIItemTool?>? OnUIItemClickedEvent { get; set; }

    public bool Tutoring { get; private set; }

    public override void InitialiseUI()
    {
        _instance = this;
        OnUIItemClickedEvent = OnUIItemClicked;
        BuildToolBar();
        OnFuncActiveEvent -= ActiveFunc;
        OnFuncActiveEvent += ActiveFunc;
        BindButtons();
        SetDay();
        // The first day of the first launch is logged once: a reload after a reset logs its own start.
        if (InitGame.CountOpenApp == 1 && DataManager.UserDayLog == 0 && !_firstDayLogged)
        {
            _firstDayLogged = true;
            TrackingEvent.StartDate(DataManager.UserEnvironment != 0 ? "night" : "day");
        }

        ProgressLinks.DayDisplay = this;
        TouchAreaLinks.WorldTap = this;
        InitBoosts();
    }

    public override void Show()
    {
        base.Show();
        if (scrollTool is not null) scrollTool.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>The day counter shows the shown day + 1.</summary>
    public void SetDay()
    {
        if (countDayText is not null) countDayText.Text = (DataManager.UserDay + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshDay() => SetDay();

    /// <summary>
    /// A tap on the world: nothing over the interface or without a player; otherwise the player takes what the
    /// tap's ray hits, and when it hits nothing the selected tool is used toward the point the ray reached.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (ZRUtils.IsPointerOverUIElement()) return;
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null) return;
        if (player.CheckClick(new Vector3(eventData.Position.X, eventData.Position.Y, 0f), out var aim) is not null) return;
        if (_curKelvoUIItemTool is null) return;
        player.InteractTool(aim);
    }

    public void OpenSetting() => OpenLinked(screens => screens.OpenSetting(), "setting");

    public void OpenShop() => OpenLinked(screens => screens.OpenShop(), "shop");

    public void OpenTutor() => Kelvo_UIController.ShowUI<Kelvo_UITutorial>();

    public void OpenMap()
    {
        OpenLinked(screens => screens.OpenMap(), "minimap");
        AudioManager.Instance?.PlayOpenMap();
    }

    /// <summary>Shows the day-and-night clock (a sun dial is built) and takes away its rewarded offer.</summary>
    public void DisplayTime()
    {
        uiTimeDay?.SetActive(true);
        displayTimeButton?.GameObject.SetActive(false);
    }

    /// <summary>A placed or reloaded building that unlocks a HUD function; with <paramref name="removeUI"/> its blueprint leaves the bar.</summary>
    public void OpenFuncToolBuilding(ToolType toolType, bool removeUI)
    {
        if (toolType == ToolType.None) return;
        switch (toolType)
        {
            case ToolType.BlueprintMap:
                if (mapBtn is not null)
                {
                    mapBtn.GameObject.SetActive(true);
                    mapBtn.OnClick.RemoveListener(OpenMap);
                    mapBtn.OnClick.AddListener(OpenMap);
                }

                break;
            case ToolType.BlueprintSunDial:
                DisplayTime();
                break;
            case ToolType.BlueprintCompass:
                compass?.SetActive(true);
                break;
        }

        if (removeUI) RemoveTool(toolType);
    }

    protected override void OnEnable() => SubscribeBoostTexts();

    protected override void OnDisable()
    {
        StopOverlays();
        EndBoosts();
    }

    protected override void OnDestroy()
    {
        _board.Clear();
        OnFuncActiveEvent -= ActiveFunc;
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (ReferenceEquals(ProgressLinks.DayDisplay, this)) ProgressLinks.DayDisplay = null;
        if (ReferenceEquals(TouchAreaLinks.WorldTap, this)) TouchAreaLinks.WorldTap = null;
    }

    private static void ResetStatics()
    {
        _instance = null;
        _firstDayLogged = false;
        OnUIItemClickedEvent = null;
        _onFuncActiveEvent = null;
    }

    private static void OpenLinked(Action<IHudScreens> open, string screen)
    {
        var screens = HudLinks.LiveScreens;
        if (screens is null)
        {
            DebugLogger.LogError(nameof(Kelvo_UIGame) + ": Null " + screen + " screen");
            return;
        }

        open(screens);
    }

    private void BindButtons()
    {
        Bind(settingBtn, OpenSetting);
        Bind(shopBtn, OpenShop);
        Bind(tutorBtn, OpenTutor);
        for (var i = 0; i < funcItem.Length; i++)
        {
            var slot = i;
            funcItem[i]?.AddListener(() => FuncClicked(slot));
        }
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.OnClick.RemoveListener(action);
        button.OnClick.AddListener(action);
    }
}
