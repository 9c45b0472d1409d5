using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Game.Enemies;

/// <summary>
/// The look of a health bar: the fill shows the health, a trailing band behind it catches up over 0.3 s, the bar
/// fades in while the health is below full and out when it is full again, and switching it off fades it out over
/// 0.3 s before its object goes inactive. It sits on a child of the bar, so fading out never frees the bar itself.
/// </summary>
public sealed class Kelvo_HealthbarBehaviour : Behaviour
{
    public const float MaskSeconds = 0.3f;
    public const float PanelSeconds = 0.5f;
    public const float EnableSeconds = 0.3f;

    public CanvasGroup? healthBarCanvasGroup;
    public Image? healthFillImage;
    public Image? maskFillImage;
    public Color standartHealthbarColor = new(0.85f, 0.15f, 0.1f, 1f);

    private IHealth? _targetHealth;
    private bool _isPanelActive;
    private bool _isDisabled;
    private Tween? _tweenMask;
    private Tween? _tweenPanel;
    private Tween? _tweenEnable;

    public bool IsDisabled => _isDisabled;

    public bool IsPanelActive => _isPanelActive;

    public void Initialise(Transform parentTransform, IHealth targetHealth)
    {
        _targetHealth = targetHealth;
        var fill = Ratio(targetHealth);
        if (healthFillImage is not null)
        {
            healthFillImage.FillAmount = fill;
            healthFillImage.Color = standartHealthbarColor;
        }

        if (maskFillImage is not null) maskFillImage.FillAmount = fill;
    }

    public void OnHealthChanged()
    {
        if (_isDisabled || _targetHealth is null) return;
        var fill = Ratio(_targetHealth);
        if (healthFillImage is not null) healthFillImage.FillAmount = fill;
        _tweenMask?.Kill();
        _tweenMask = maskFillImage?.TweenFill(fill, MaskSeconds).WithEase(Ease.InQuint);
        if (fill < 1f && !_isPanelActive)
        {
            _isPanelActive = true;
            FadePanel(1f);
        }
        else if (fill >= 1f && _isPanelActive)
        {
            _isPanelActive = false;
            FadePanel(0f);
        }
    }

    public void RedrawHealth() => OnHealthChanged();

    public void EnableBar()
    {
        if (!_isDisabled) return;
        _isDisabled = false;
        GameObject.SetActive(true);
        _tweenEnable?.Kill();
        _tweenEnable = healthBarCanvasGroup?.TweenAlpha(1f, EnableSeconds);
    }

    public void DisableBar()
    {
        if (_isDisabled) return;
        _isDisabled = true;
        _tweenEnable?.Kill();
        var view = GameObject;
        _tweenEnable = healthBarCanvasGroup?.TweenAlpha(0f, EnableSeconds).WhenCompleted(() =>
        {
            if (IsAlive(view)) view.SetActive(false);
        });
        if (_tweenEnable is null) view.SetActive(false);
    }

    public void ForceDisable()
    {
        _isDisabled = true;
        _tweenEnable?.Kill();
        GameObject.SetActive(false);
    }

    public void Destroy()
    {
        _isDisabled = true;
        Destroy(GameObject);
    }

    private void FadePanel(float alpha)
    {
        _tweenPanel?.Kill();
        _tweenPanel = healthBarCanvasGroup?.TweenAlpha(alpha, PanelSeconds);
    }

    private static float Ratio(IHealth health) => health.MaxHealth > 0 ? (float)health.CurrentHealth / health.MaxHealth : 0f;
}
