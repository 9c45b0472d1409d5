using System.Collections;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// The strong button, shown once the tutorial is over: an ad gives five minutes of harder hits on trees, and each
/// further ad while it runs adds five minutes to the time left.
/// </summary>
public sealed partial class Kelvo_UIGame
{
    /// <summary>Minutes of strength one ad gives.</summary>
    private const int _timeStrong = 5;

    public const float StrongBoostSeconds = _timeStrong * 60f;

    public ButtonEffect? strongButton;
    public Label? strongTimeText;

    private float _curTimeStrong;
    private TaskHandle? _strongTask;

    /// <summary>Seconds of the strong boost left; 0 without it.</summary>
    public float StrongSecondsLeft => _curTimeStrong;

    /// <summary>Shows the strong button; the tutorial calls it when it ends, and calling it again changes nothing.</summary>
    public void ActiveStrong()
    {
        if (strongButton is null) return;
        strongButton.GameObject.SetActive(true);
        Bind(strongButton, StrongClicked);
        if (!DataManager.BuffStrong) SetInitStrong();
    }

    public void SetInitStrong()
    {
        if (strongTimeText is not null) strongTimeText.Text = AddMinutes(_timeStrong);
    }

    public void StrongClicked() => ShowReward(AdsAdapterManager.Where.rw_strong, "rw_strong", GrantStrong);

    private void GrantStrong()
    {
        strongTimeText?.GameObject.SetActive(true);
        if (_strongTask is not { IsRunning: true })
        {
            _strongTask = StartCoroutine(StrongCountdown());
            return;
        }

        _curTimeStrong += StrongBoostSeconds;
        SetTime(strongTimeText, _curTimeStrong);
    }

    private IEnumerator StrongCountdown()
    {
        DataManager.BuffStrong = true;
        _curTimeStrong = StrongBoostSeconds;
        SetTime(strongTimeText, _curTimeStrong);
        while (_curTimeStrong > 0f)
        {
            yield return new WaitForSeconds(BoostTickSeconds);
            _curTimeStrong -= 1f;
            SetTime(strongTimeText, _curTimeStrong);
        }

        DataManager.BuffStrong = false;
        strongTimeText?.GameObject.SetActive(false);
        SetInitStrong();
    }
}
