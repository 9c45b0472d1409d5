using System.Collections;
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// The shared hold prompt: its ring fills while the finger stays on it and its action runs once the hold has
/// lasted its threshold (1 s of game time). Releasing earlier empties the ring.
/// </summary>
public sealed class Kelvo_ButtonHoldIndicator : Kelvo_ButtonIndicator, IPointerDownHandler, IPointerUpHandler
{
    public const float HoldSeconds = 1f;

    // Frame steps of 1/60 s do not sum exactly to a whole second in single precision.
    private const float RatioTolerance = 1e-4f;

    private float _curHoldTime;
    private float _holdThreshold = HoldSeconds;
    private bool _isHold;
    private TaskHandle? _holdTask;

    public bool IsHold => _isHold;

    public float CurHoldTime => _curHoldTime;

    public override void Init(string nameDisplay, Action? onCompleted, bool offUi)
    {
        _holdThreshold = HoldSeconds;
        base.Init(nameDisplay, onCompleted, offUi);
    }

    public override void ResetValue()
    {
        base.ResetValue();
        _isHold = false;
        _curHoldTime = 0f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isHold = true;
        if (_holdTask is { IsRunning: true }) return;
        _holdTask = StartCoroutine(Holding());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_holdTask is not null)
        {
            StopCoroutine(_holdTask);
            _holdTask = null;
        }

        ResetValue();
    }

    private IEnumerator Holding()
    {
        while (true)
        {
            yield return null;
            if (!_isHold) break;
            _curHoldTime += Time.DeltaTime;
            var ratio = _holdThreshold > 0f ? _curHoldTime / _holdThreshold : 1f;
            if (fill is not null) fill.FillAmount = Math.Clamp(ratio, 0f, 1f);
            if (ratio + RatioTolerance >= 1f) Completed();
        }

        _holdTask = null;
    }
}
