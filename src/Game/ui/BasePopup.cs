using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// A modal popup: fades in and out on unscaled time (so it works while the game is frozen), reveals its close
/// button late, and asks the ads policy for an interstitial each time it has closed. Showing a popup that is
/// still fading out cancels that fade and its closing steps, so the popup stays up.
/// </summary>
public class BasePopup : BaseUI
{
    public const float FadeSeconds = 0.5f;
    public const float BackgroundFadeSeconds = 0.01f;

    public string popup = string.Empty;
    public float _timeWaitDisplayClose = 1.5f;
    public float _timeScaleClose = 0.7f;
    public float _alphaInitBg = 1f;

    private readonly object _fadeInId = new();
    private readonly object _fadeOutId = new();
    private bool _showAfterHidden;
    private bool _hiding;
    private float _mainAlpha;
    private bool _mainInteractable = true;
    private float _bgAlpha = 1f;
    private float _btnCloseScale = 1f;

    /// <summary>The content's opacity.</summary>
    public float MainAlpha
    {
        get => _mainAlpha;
        protected set => _mainAlpha = value;
    }

    /// <summary>The content takes input; off while the popup closes.</summary>
    public bool MainInteractable
    {
        get => _mainInteractable;
        protected set => _mainInteractable = value;
    }

    public float BackgroundAlpha
    {
        get => _bgAlpha;
        protected set => _bgAlpha = value;
    }

    /// <summary>The close button's uniform scale, 0 until it is revealed.</summary>
    public float CloseButtonScale
    {
        get => _btnCloseScale;
        protected set => _btnCloseScale = value;
    }

    /// <summary>The popup is fading out and has not yet run its closing steps.</summary>
    public bool IsClosing => Tweens.IsTweening(_fadeOutId);

    protected virtual bool HasCloseButton => false;

    public override void InitialiseUI() => _alphaInitBg = BackgroundAlpha;

    public override void Show()
    {
        // A popup asked to show while it fades out stays up: its fade and its closing steps are dropped.
        Tweens.Kill(_fadeOutId);
        Tweens.Kill(_fadeInId);
        _showAfterHidden = false;
        isShow = true;
        GameObject.SetActive(true);

        MainAlpha = 0f;
        Tweens.Value(() => MainAlpha, a => MainAlpha = a, 1f, FadeSeconds)
            .WithEase(Ease.Linear).UseUnscaledTime().WithTarget(this).WithId(_fadeInId);
        BackgroundAlpha = 0f;
        Tweens.Value(() => BackgroundAlpha, a => BackgroundAlpha = a, _alphaInitBg, BackgroundFadeSeconds)
            .WithEase(Ease.Linear).UseUnscaledTime().WithTarget(this).WithId(_fadeInId);
        ShowMRec();
        ButtonCloseEffect();
    }

    public override void Hide()
    {
        _hiding = true;
        Kelvo_UIController.Instance?.HidePopup(this);
        _hiding = false;
        isShow = false;
        MainInteractable = false;
        Tweens.Kill(_fadeInId);
        Tweens.Value(() => MainAlpha, a => MainAlpha = a, 0f, FadeSeconds)
            .WithEase(Ease.Linear).UseUnscaledTime().WithTarget(this).WithId(_fadeOutId)
            .WhenCompleted(FadeOutCompleted);
    }

    /// <summary>The closing steps once the fade-out has finished.</summary>
    public virtual void OnHidden()
    {
        AdsAdapterManager.Instance?.ShowInterstitial(Consts.DataLevelLog, AdsAdapterManager.Where.inter_close_popup, popup, false, null, null);
        MainInteractable = true;
        GameObject.SetActive(false);
        HideMRec();
    }

    public virtual void ButtonCloseEffect()
    {
        if (!HasCloseButton || !(_timeWaitDisplayClose > 0f)) return;
        CancelInvoke(nameof(DisplayBtnClose));
        CloseButtonScale = 0f;
        InvokeUnscaled(nameof(DisplayBtnClose), _timeWaitDisplayClose);
    }

    public virtual void DisplayBtnClose()
    {
        if (!isShow) return;
        Tweens.Value(() => CloseButtonScale, s => CloseButtonScale = s, 1f, _timeScaleClose).UseUnscaledTime().WithTarget(this);
    }

    public virtual void ShowMRec()
    {
    }

    public virtual void HideMRec()
    {
    }

    /// <summary>A popup queued behind itself opens again once its own closing has finished.</summary>
    internal override void ShowFromQueue()
    {
        if (_hiding || IsClosing) _showAfterHidden = true;
        else Show();
    }

    private void FadeOutCompleted()
    {
        OnHidden();
        if (!_showAfterHidden) return;
        _showAfterHidden = false;
        Show();
    }
}
