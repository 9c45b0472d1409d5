using System.Numerics;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// A popup that asks Yes or No. Both buttons start stacked in the middle and part to either side once the close
/// button has been revealed (on game time, so a frozen game keeps them stacked).
/// </summary>
public abstract class ChoicePopup : BasePopup
{
    public ButtonEffect? btnYes;
    public ButtonEffect? btnNo;
    public RectTransform? rectYes;
    public RectTransform? rectNo;

    /// <summary>How far each button moves from the middle.</summary>
    protected abstract float PartDistance { get; }

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        btnYes?.OnClick.AddListener(Yes);
        btnNo?.OnClick.AddListener(No);
    }

    public abstract void Yes();

    public abstract void No();

    public override void ButtonCloseEffect()
    {
        base.ButtonCloseEffect();
        if (rectYes is null) return;
        rectYes.AnchoredPosition = new Vector2(0f, rectYes.AnchoredPosition.Y);
        if (rectNo is not null) rectNo.AnchoredPosition = rectYes.AnchoredPosition;
    }

    public override void DisplayBtnClose()
    {
        base.DisplayBtnClose();
        if (!isShow) return;
        rectYes?.TweenAnchoredX(PartDistance, _timeScaleClose);
        rectNo?.TweenAnchoredX(-PartDistance, _timeScaleClose);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (rectYes is not null) Tweens.Kill(rectYes);
        if (rectNo is not null) Tweens.Kill(rectNo);
    }
}
