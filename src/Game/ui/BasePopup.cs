using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// A modal popup: fades in and out on unscaled time (so it works while the game is frozen), reveals its close
/// button late, and asks the ads policy for an interstitial each time it has closed.
/// Showing a popup that is still fading out cancels that fade and its closing steps, so the popup stays up; a
/// popup queued behind itself opens again once its own closing has finished.
/// </summary>
public class BasePopup : BaseUI
{
    public const float FadeSeconds = 0.5f;
    public const float BackgroundFadeSeconds = 0.01f;

    public string popup = string.Empty;
    public Image? bg;
    public CanvasGroup? main;
    public ButtonEffect? btnClose;
    public float _timeWaitDisplayClose = 1.5f;
    public float _timeScaleClose = 0.7f;
    public float _alphaInitBg = 1f;

    private readonly object _fadeInId = new();
    private readonly object _fadeOutId = new();
    private bool _hiding;
    private bool _showAfterHidden;

    /// <summary>The popup is fading out and has not yet run its closing steps.</summary>
    public bool IsClosing => Tweens.IsTweening(_fadeOutId);

    public override void InitialiseUI()
    {
        if (bg is not null) _alphaInitBg = bg.Alpha;
        btnClose?.OnClick.AddListener(Hide);
    }

    public override void Show()
    {
        Tweens.Kill(_fadeOutId);
        Tweens.Kill(_fadeInId);
        _showAfterHidden = false;
        isShow = true;
        GameObject.SetActive(true);

        if (main is not null)
        {
            main.Interactable = true;
            main.Alpha = 0f;
            main.TweenAlpha(1f, FadeSeconds).WithEase(Ease.Linear).UseUnscaledTime().WithId(_fadeInId);
        }

        if (bg is not null)
        {
            bg.Alpha = 0f;
            bg.TweenAlpha(_alphaInitBg, BackgroundFadeSeconds).WithEase(Ease.Linear).UseUnscaledTime().WithId(_fadeInId);
        }

        ShowMRec();
        ButtonCloseEffect();
        AudioManager.Instance?.PlayOpenPopup();
    }

    /// <summary>
    /// Releases the popup slot at once (the next popup opens while this one fades), then fades out and runs the
    /// closing steps. Each call starts its own fade, so callers hide a popup once.
    /// </summary>
    public override void Hide()
    {
        _hiding = true;
        try
        {
            Kelvo_UIController.Instance?.HidePopup(this);
        }
        finally
        {
            _hiding = false;
        }

        isShow = false;
        Tweens.Kill(_fadeInId);
        if (main is null)
        {
            FadeOutCompleted();
            return;
        }

        main.Interactable = false;
        main.TweenAlpha(0f, FadeSeconds).WithEase(Ease.Linear).UseUnscaledTime().WithId(_fadeOutId).WhenCompleted(FadeOutCompleted);
    }

    /// <summary>The closing steps once the fade-out has finished.</summary>
    public virtual void OnHidden()
    {
        AdsAdapterManager.Instance?.ShowInterstitial(Consts.DataLevelLog, AdsAdapterManager.Where.inter_close_popup, popup, false, null, null);
        if (main is not null) main.Interactable = true;
        GameObject.SetActive(false);
        HideMRec();
    }

    public virtual void ButtonCloseEffect()
    {
        if (btnClose is null || !(_timeWaitDisplayClose > 0f)) return;
        CancelInvoke(nameof(DisplayBtnClose));
        Tweens.Kill(btnClose.Transform);
        btnClose.Transform.LocalScale = Vector3.Zero;
        InvokeUnscaled(nameof(DisplayBtnClose), _timeWaitDisplayClose);
    }

    public virtual void DisplayBtnClose()
    {
        if (!isShow || btnClose is null) return;
        btnClose.Transform.TweenScale(Vector3.One, _timeScaleClose).UseUnscaledTime();
    }

    public virtual void ShowMRec()
    {
    }

    public virtual void HideMRec()
    {
    }

    internal override void ShowFromQueue()
    {
        if (_hiding || IsClosing) _showAfterHidden = true;
        else Show();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (bg is not null) Tweens.Kill(bg);
        if (main is not null)
        {
            Tweens.Kill(main);
            Tweens.Kill(main.Transform);
        }

        if (btnClose is not null) Tweens.Kill(btnClose.Transform);
        Tweens.Kill(_fadeInId);
        Tweens.Kill(_fadeOutId);
    }

    private void FadeOutCompleted()
    {
        OnHidden();
        if (!_showAfterHidden) return;
        _showAfterHidden = false;
        Show();
    }
}
