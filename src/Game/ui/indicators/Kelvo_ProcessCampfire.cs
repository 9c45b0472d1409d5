using System.Collections;
using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The campfire's gauge: its shown level and its fuel against the level's target. A jump of more than 5 fuel
/// lights the mask at the new value and slides the bar there; smaller steps move the bar directly.
/// </summary>
public sealed class Kelvo_ProcessCampfire : Behaviour
{
    public const string LevelTerm = "lv_progress";

    /// <summary>A change of fuel above this many units is shown as a jump.</summary>
    public const int JumpThreshold = 5;

    public const float SlideSeconds = 0.5f;
    public const float SlideDelay = 0.1f;

    public Label? txtLv;
    public Label? txtProcess;
    public Image? maskFill;
    public Image? fill;

    private Tween? _tweenFill;
    private int _curLv;
    private int _curProcess;
    private bool _subscribed;

    public int ShownLevel => _curLv;

    public int ShownFuel => _curProcess;

    private const int MaxKeptProcessTexts = 1000;

    private string[]? _processTexts;
    private int _processTextsMax = -1;

    public bool IsSliding => _tweenFill is { IsActive: true };

    public void SetText()
    {
        if (txtLv is not null) txtLv.Text = Localizer.Current.Format(LevelTerm, _curLv);
    }

    public void SetInfor(int lv, int process, int maxProcess)
    {
        if (lv != _curLv)
        {
            _curLv = lv;
            SetText();
        }

        if (process == _curProcess) return;
        var ratio = maxProcess > 0 ? process / (float)maxProcess : 0f;
        if (Math.Abs(process - _curProcess) > JumpThreshold)
        {
            if (maskFill is not null) maskFill.FillAmount = ratio;
            _tweenFill?.Kill();
            _tweenFill = null;
            if (fill is not null)
            {
                _tweenFill = fill.TweenFill(ratio, SlideSeconds).WithDelay(SlideDelay).WhenCompleted(() =>
                {
                    if (maskFill is not null) maskFill.FillAmount = 0f;
                    _tweenFill = null;
                });
            }
        }
        else if (_tweenFill is not { IsActive: true } && fill is not null)
        {
            fill.FillAmount = ratio;
        }

        _curProcess = process;
        if (txtProcess is not null)
        {
            txtProcess.Text = ProcessText(process, maxProcess);
        }
    }

    // The fire burns down through every count below the full one, so the texts for a maximum are made together
    // the first time one is shown, and a count shown again costs nothing.
    private string ProcessText(int process, int maxProcess)
    {
        if (process < 0 || process > maxProcess || maxProcess > MaxKeptProcessTexts)
        {
            return process.ToString(CultureInfo.InvariantCulture) + " / " + maxProcess.ToString(CultureInfo.InvariantCulture);
        }

        if (_processTexts is null || _processTextsMax != maxProcess)
        {
            _processTexts = new string[maxProcess + 1];
            _processTextsMax = maxProcess;
            for (var i = 0; i <= maxProcess; i++)
            {
                _processTexts[i] = i.ToString(CultureInfo.InvariantCulture) + " / " + maxProcess.ToString(CultureInfo.InvariantCulture);
            }
        }

        return _processTexts[process];
    }

    protected override void Start()
    {
        DataManager.OnChangeLanguageEvent += SetText;
        StartCoroutine(WaitForCampfire());
    }

    protected override void OnDestroy()
    {
        _tweenFill?.Kill();
        _tweenFill = null;
        DataManager.OnChangeLanguageEvent -= SetText;
        if (_subscribed) Kelvo_Campfire.CountDownCampfireEvent -= SetInfor;
    }

    private IEnumerator WaitForCampfire()
    {
        while (!Kelvo_Campfire.CheckInitCampfire) yield return null;
        _subscribed = true;
        Kelvo_Campfire.CountDownCampfireEvent += SetInfor;
    }
}
