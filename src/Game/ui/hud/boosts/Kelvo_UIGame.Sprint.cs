using System.Collections;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// The sprint button: without the boost every click asks for a rewarded ad, which gives five minutes in which the
/// button switches freely between walking and sprinting. The boost starts sprinting and ends walking.
/// </summary>
public sealed partial class Kelvo_UIGame
{
    /// <summary>Minutes of sprint one ad gives.</summary>
    private const int _timeSprint = 5;

    public const float SprintBoostSeconds = _timeSprint * 60f;

    /// <summary>The button's icon tint while sprinting.</summary>
    public static readonly Color SprintTint = new(0f, 1f, 0f, 1f);

    public Kelvo_UIItemFunction? sprintBtn;
    public GameObject? iconAdsSprint;
    public Label? timeSprintText;

    private float _curTimeSprint;
    private bool _isSprint;
    private TaskHandle? _sprintTask;

    /// <summary>The sprint button shows the player sprinting.</summary>
    public bool IsSprinting => _isSprint;

    /// <summary>Seconds of the sprint boost left; 0 without it.</summary>
    public float SprintSecondsLeft => _curTimeSprint;

    public void SprintClicked()
    {
        if (DataManager.BuffSprint)
        {
            Sprint();
            return;
        }

        ShowReward(AdsAdapterManager.Where.rw_sprint, "rw_sprint", StartSprintBoost);
    }

    /// <summary>Switches between walking and sprinting: the button offers the other pace, the hunger icon and the speed follow.</summary>
    public void Sprint()
    {
        _isSprint = !_isSprint;
        SetTextSprint();
        SetSprintIcon(_isSprint ? FunctionType.Walk : FunctionType.Sprint);
        sprintBtn?.SetColor(_isSprint ? SprintTint : Color.White);
        FillBarHungry?.SetSprint(_isSprint);
        Kelvo_PlayerBehavior.GetBehavior()?.SetSprint(_isSprint);
    }

    /// <summary>Without the boost the label offers its minutes.</summary>
    public void SetTextSprint()
    {
        if (!DataManager.BuffSprint && timeSprintText is not null) timeSprintText.Text = AddMinutes(_timeSprint);
    }

    public void SetInitSprint()
    {
        if (timeSprintText is not null) timeSprintText.Text = AddMinutes(_timeSprint);
        SetSprintIcon(FunctionType.Sprint);
    }

    /// <summary>The button shows the pace a click switches to: the walk icon while sprinting.</summary>
    private void SetSprintIcon(FunctionType pace)
    {
        if (sprintBtn?.icFunc is { } icon) icon.Sprite = IconOf(pace);
    }

    private void StartSprintBoost()
    {
        // One boost at a time: a second reward arriving while one runs changes nothing.
        if (_sprintTask is { IsRunning: true }) return;
        _sprintTask = StartCoroutine(SprintCountdown());
    }

    private IEnumerator SprintCountdown()
    {
        Sprint();
        DataManager.BuffSprint = true;
        iconAdsSprint?.SetActive(false);
        _curTimeSprint = SprintBoostSeconds;
        SetTime(timeSprintText, _curTimeSprint);
        while (_curTimeSprint > 0f)
        {
            yield return new WaitForSeconds(BoostTickSeconds);
            _curTimeSprint -= 1f;
            SetTime(timeSprintText, _curTimeSprint);
        }

        iconAdsSprint?.SetActive(true);
        DataManager.BuffSprint = false;
        if (_isSprint) Sprint();
        SetInitSprint();
    }
}
