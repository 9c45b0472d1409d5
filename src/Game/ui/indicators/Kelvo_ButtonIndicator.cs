using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// A world prompt's on-screen button: its label, its hold ring and its ad badge. It fades in with its label
/// sliding out to its place, fades out with the label sliding back, and runs its action when completed.
/// </summary>
public abstract class Kelvo_ButtonIndicator : Behaviour
{
    /// <summary>Seconds of game time of the fade and the label's slide.</summary>
    public const float FadeSeconds = 0.3f;

    public CanvasGroup? canvasGroupDisplay;
    public Label? nameText;
    public RectTransform? rectText;
    public Image? fill;
    public GameObject? adsIcon;

    private float _anchorXInit;
    private bool _anchorRead;
    private Tween? _tweenFade;
    private Tween? _tweenSlide;
    private Action? _onCompleted;
    private bool _offUi;

    public bool OffUi => _offUi;

    public bool IsFading => _tweenFade is { IsActive: true };

    public float AnchorXInit => _anchorXInit;

    public virtual void Init(string nameDisplay, Action? onCompleted, bool offUi)
    {
        _onCompleted = onCompleted;
        if (fill is not null) fill.FillAmount = 0f;
        _offUi = offUi;
        if (nameText is not null) nameText.Text = Localizer.Current.Translate(nameDisplay);
    }

    public virtual void ResetValue()
    {
        if (fill is not null) fill.FillAmount = 0f;
    }

    public void Enable(bool displayAds)
    {
        adsIcon?.SetActive(displayAds);
        KillTweens();
        ReadAnchor();
        if (canvasGroupDisplay is not null) _tweenFade = canvasGroupDisplay.TweenAlpha(1f, FadeSeconds);
        if (rectText is null) return;
        rectText.AnchoredPosition = Vector2.Zero;
        _tweenSlide = rectText.TweenAnchoredX(_anchorXInit, FadeSeconds);
    }

    public void Disable(Action? onCompleted)
    {
        KillTweens();
        if (canvasGroupDisplay is not null) _tweenFade = canvasGroupDisplay.TweenAlpha(0f, FadeSeconds);
        if (rectText is null)
        {
            // Without a label to slide the fade alone ends the hide.
            _tweenFade?.WhenCompleted(() => FinishDisable(onCompleted));
            if (_tweenFade is null) FinishDisable(onCompleted);
            return;
        }

        _tweenSlide = rectText.TweenAnchoredX(0f, FadeSeconds).WhenCompleted(() => FinishDisable(onCompleted));
    }

    public void Completed()
    {
        ResetValue();
        if (_offUi && canvasGroupDisplay is not null) canvasGroupDisplay.Alpha = 0f;
        _onCompleted?.Invoke();
    }

    protected override void Awake() => ReadAnchor();

    protected override void OnDisable()
    {
        _tweenFade?.Kill();
        _tweenFade = null;
        _tweenSlide?.Kill();
        _tweenSlide = null;
    }

    // The label's place in the scene, read once: when the prompt wakes, or at its first showing when it woke before
    // its label was given to it.
    private void ReadAnchor()
    {
        if (_anchorRead || rectText is null) return;
        _anchorXInit = rectText.AnchoredPosition.X;
        _anchorRead = true;
    }

    private void FinishDisable(Action? onCompleted)
    {
        _tweenFade = null;
        _tweenSlide = null;
        onCompleted?.Invoke();
    }

    private void KillTweens()
    {
        _tweenFade?.Kill();
        _tweenSlide?.Kill();
        _tweenFade = null;
        _tweenSlide = null;
    }
}
