/*
 * Adds press feedback and four pointer events to the engine's button. Each pointer override runs
 * the base handling first and then raises its event; press and release also start the sound or the
 * swell. The swell runs between the resting scale, read in Awake, and 1.1 times that scale.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// The button of every screen: it clicks audibly on press and swells slightly under the finger. The sound comes
/// with the press, whether or not the press ends in a click.
/// </summary>
public class ButtonEffect : Button
{
    public const float SwellFactor = 1.1f;
    public const float SwellSeconds = 0.2f;

    public bool hasSound = true;
    public bool hasEffect = true;
    private Vector3 _initScale = Vector3.One;
    private PointerEvents? _events;
    private int _eventsOwner;

    public UIEvent onEnter => Events.Enter;

    public UIEvent onDown => Events.Down;

    public UIEvent onExit => Events.Exit;

    public UIEvent onUp => Events.Up;

    /// <summary>The button's resting scale.</summary>
    public Vector3 InitScale => _initScale;

    /// <summary>
    /// Sets both values, because a scale written only to the Transform would be overwritten by the
    /// next press, which starts from _initScale.
    /// </summary>
    public void SetInitScale(Vector3 scale)
    {
        _initScale = scale;
        Transform.LocalScale = scale;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        onDown.Invoke();
        EffectDown();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        onUp.Invoke();
        EffectUp();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        onEnter.Invoke();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        onExit.Invoke();
    }

    public void EffectDown()
    {
        if (hasSound) AudioManager.Instance?.PlayClick();
        if (!hasEffect) return;
        Swell(_initScale, _initScale * SwellFactor);
    }

    public void EffectUp()
    {
        if (!hasEffect) return;
        // Starts from the full swell even if the press was too short to reach it: a resting scale
        // of 2 goes from 2.2 back to 2.
        Swell(_initScale * SwellFactor, _initScale);
    }

    protected override void Awake()
    {
        base.Awake();
        _initScale = Transform.LocalScale;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Kill(Transform);
    }

    /// <summary>This button's own events: a clone (a new instance id) starts with empty ones.</summary>
    private PointerEvents Events
    {
        get
        {
            // A clone that carries over both fields has a different InstanceId, so its first
            // access makes a new set and its listeners stay apart from the template's.
            if (_events is null || _eventsOwner != InstanceId)
            {
                _events = new PointerEvents();
                _eventsOwner = InstanceId;
            }

            return _events;
        }
    }

    private void Swell(Vector3 from, Vector3 to)
    {
        // Stops the opposite swell, and also a scale tween started elsewhere on this Transform,
        // such as BasePopup's reveal of its close button.
        Tweens.Kill(Transform);
        Transform.LocalScale = from;
        Transform.TweenScale(to, SwellSeconds).WithEase(Ease.Linear);
    }

    private sealed class PointerEvents
    {
        public UIEvent Enter { get; } = new();

        public UIEvent Down { get; } = new();

        public UIEvent Exit { get; } = new();

        public UIEvent Up { get; } = new();
    }
}
