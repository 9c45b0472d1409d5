/*
 * Runs the opening and closing animations of a tool screen, with isShow as the state that delayed
 * steps check before acting. InitialiseUI has to run before the first Show, as it records the
 * backing's alpha and connects the close button. Show and Hide then start tweens on the same
 * objects, and OnDisable kills whatever is still running.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// A tool's own screen that shows and hides itself on game time: its content fades and swells in, the backing
/// follows, and an optional close button appears a little later.
/// </summary>
public class Kelvo_BaseUITools : BaseUI
{
    public const float ShowSeconds = 0.5f;
    public const float BackSeconds = 0.01f;
    public const float CloseRevealSeconds = 0.7f;

    public Image? bg;
    public CanvasGroup? main;
    public ButtonEffect? btnClose;

    protected float _timeWaitClose = 1.5f;
    protected float _alphaInitBg = 1f;

    private bool _closeBound;

    public override void InitialiseUI()
    {
        // Must be read while the backing is at its resting alpha, because Show sets it to 0 and
        // later fades it to this value.
        if (bg is not null) _alphaInitBg = bg.Alpha;
        if (_closeBound) return;
        _closeBound = true;
        btnClose?.OnClick.AddListener(Hide);
    }

    public override void Show()
    {
        isShow = true;
        GameObject.SetActive(true);
        if (main is not null)
        {
            main.Alpha = 0f;
            main.TweenAlpha(1f, ShowSeconds).WithEase(Ease.Linear);
            main.Transform.LocalScale = Vector3.Zero;
            main.Transform.TweenScale(1f, ShowSeconds).WithEase(Ease.OutBack);
        }

        if (bg is not null)
        {
            bg.Alpha = 0f;
            // Waits for the content's 0.5 s entrance, then brings the backing in almost at once.
            bg.TweenAlpha(_alphaInitBg, BackSeconds).WithEase(Ease.Linear).WithDelay(ShowSeconds);
        }

        ButtonCloseEffect();
    }

    public void ButtonCloseEffect()
    {
        if (btnClose is null) return;
        btnClose.Transform.LocalScale = Vector3.Zero;
        // Scheduled by method name, which Hide uses to cancel it. With the default wait the button
        // starts growing 1.5 s after Show and is full size at 2.2 s.
        Invoke(nameof(DisplayBtnClose), _timeWaitClose);
    }

    public void DisplayBtnClose()
    {
        if (isShow && btnClose is not null) btnClose.Transform.TweenScale(1f, CloseRevealSeconds);
    }

    public override void Hide()
    {
        isShow = false;
        // Stops a pending reveal, so a button scheduled by this showing does not appear early in
        // the next one.
        CancelInvoke(nameof(DisplayBtnClose));
        if (main is null)
        {
            GameObject.SetActive(false);
            return;
        }

        // Blocks input to the content during the 0.5 s closing animation; the completion step
        // restores it.
        main.Interactable = false;
        main.TweenAlpha(0f, ShowSeconds).WithEase(Ease.Linear);
        main.Transform.TweenScale(0f, ShowSeconds).WithEase(Ease.InBack).WhenCompleted(() =>
        {
            main.Interactable = true;
            // Show may have been called again while the closing ran, and then the object has to
            // stay active.
            if (!isShow) GameObject.SetActive(false);
        });
    }

    protected override void OnDisable()
    {
        if (bg is not null) Tweens.Kill(bg);
        if (main is not null)
        {
            Tweens.Kill(main);
            main.Transform.KillTweens();
        }

        btnClose?.Transform.KillTweens();
    }
}
