using System.Collections;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// The double-wood offer: every few minutes it slides in from the left edge for twenty seconds; an ad gives two
/// minutes in which felled trees drop twice, and each further ad while it runs stretches the boost. While the
/// boost runs the offer stays, its bar showing the boost's share left, and slides out when it ends.
/// </summary>
public sealed partial class Kelvo_UIGame
{
    /// <summary>Seconds the offer stays before it slides out.</summary>
    private const float _timeHide = 20f;

    /// <summary>Seconds from the HUD's start, or from the offer sliding out, to the next offer.</summary>
    private const float _timeDisplayAgain = 180f;

    /// <summary>Minutes of double wood one ad gives.</summary>
    private const int _timeEffect = 2;

    public const float OfferSeconds = _timeHide;
    public const float OfferAgainSeconds = _timeDisplayAgain;
    public const float WoodBoostSeconds = _timeEffect * 60f;

    /// <summary>The offer's anchored x off the left edge and in view.</summary>
    public const float OfferHiddenX = -136f;
    public const float OfferShownX = 136f;
    public const float OfferSlideSeconds = 1f;

    public RectTransform? x2WoodButton;
    public Label? timeBuffWoodText;
    public GameObject? bgFillDisplayBuffWood;
    public Image? fillTimeBuffWoodUsing;
    public Image? fillDisplayBuffWood;
    public ButtonEffect? buffWoodButton;

    private float _curTimeBuff;
    private float _timeBuff;
    private bool _canClickBuff;
    private TaskHandle? _woodTask;

    /// <summary>Seconds of double wood left; 0 without it.</summary>
    public float WoodSecondsLeft => _curTimeBuff;

    /// <summary>The double-wood boost's whole length, stretched by every further ad; 0 without it.</summary>
    public float WoodBoostTotal => _timeBuff;

    /// <summary>The offer takes clicks (shown, not sliding out).</summary>
    public bool CanClickBuff => _canClickBuff;

    public void InitBuffWood()
    {
        SetIdleWoodText();
        Bind(buffWoodButton, AddBuff);
        CancelInvoke(nameof(ShowBootsButton));
        Invoke(nameof(ShowBootsButton), _timeDisplayAgain);
    }

    /// <summary>The offer slides in and its twenty seconds start.</summary>
    public void ShowBootsButton()
    {
        if (fillTimeBuffWoodUsing is not null) fillTimeBuffWoodUsing.FillAmount = 1f;
        _canClickBuff = true;
        bgFillDisplayBuffWood?.SetActive(true);
        if (x2WoodButton is not null)
        {
            x2WoodButton.GameObject.SetActive(true);
            Tweens.Kill(x2WoodButton);
            x2WoodButton.AnchoredPosition = x2WoodButton.AnchoredPosition with { X = OfferHiddenX };
            x2WoodButton.TweenAnchoredX(OfferShownX, OfferSlideSeconds).WithEase(Ease.OutBack);
        }

        CallHideBoots();
    }

    public void CallHideBoots()
    {
        if (fillDisplayBuffWood is not null)
        {
            Tweens.Kill(fillDisplayBuffWood);
            fillDisplayBuffWood.FillAmount = 1f;
            fillDisplayBuffWood.TweenFill(0f, _timeHide).WithEase(Ease.Linear);
        }

        CancelInvoke(nameof(HideBootsButton));
        Invoke(nameof(HideBootsButton), _timeHide);
    }

    /// <summary>The offer slides out, unless a boost runs; the next one comes three minutes after it has gone.</summary>
    public void HideBootsButton()
    {
        if (_curTimeBuff > 0f) return;
        _canClickBuff = false;
        var offer = x2WoodButton;
        if (offer is null)
        {
            Invoke(nameof(ShowBootsButton), _timeDisplayAgain);
            return;
        }

        Tweens.Kill(offer);
        offer.TweenAnchoredX(OfferHiddenX, OfferSlideSeconds).WithEase(Ease.InBack).WhenCompleted(() =>
        {
            offer.GameObject.SetActive(false);
            Invoke(nameof(ShowBootsButton), _timeDisplayAgain);
        });
    }

    public void AddBuff()
    {
        if (!_canClickBuff) return;
        ShowReward(AdsAdapterManager.Where.rw_x2_wood, "rw_x2_wood", GrantBuffWood);
    }

    /// <summary>A first ad starts two minutes; a further one adds two minutes to the whole and fills the time left up to it.</summary>
    private void GrantBuffWood()
    {
        if (_curTimeBuff <= 0f)
        {
            _curTimeBuff = _timeBuff = WoodBoostSeconds;
            _woodTask = StartCoroutine(WoodCountdown());
        }
        else
        {
            _timeBuff += WoodBoostSeconds;
            _curTimeBuff = _timeBuff;
            ShowWoodTime();
        }
    }

    private IEnumerator WoodCountdown()
    {
        DataManager.BuffWood = true;
        bgFillDisplayBuffWood?.SetActive(false);
        if (fillDisplayBuffWood is not null) Tweens.Kill(fillDisplayBuffWood);
        CancelInvoke(nameof(ShowBootsButton));
        while (_curTimeBuff > 0f)
        {
            ShowWoodTime();
            yield return new WaitForSeconds(BoostTickSeconds);
            _curTimeBuff -= 1f;
        }

        _curTimeBuff = 0f;
        _timeBuff = 0f;
        DataManager.BuffWood = false;
        SetIdleWoodText();
        HideBootsButton();
    }

    private void ShowWoodTime()
    {
        if (fillTimeBuffWoodUsing is not null && _timeBuff > 0f) fillTimeBuffWoodUsing.FillAmount = _curTimeBuff / _timeBuff;
        SetTime(timeBuffWoodText, _curTimeBuff);
    }

    private void SetIdleWoodText()
    {
        if (timeBuffWoodText is not null) timeBuffWoodText.Text = AddMinutes(_timeEffect);
    }
}
