using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Player.Movement;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>The game's joystick: the kit's floating joystick, plus taps on the world and its tutorial hint.</summary>
public sealed class Kelvo_Joystick : ParkourJoystick, Kelvo_ITutorial
{
    private readonly TouchAreaTap _tap = new();

    /// <summary>The hint shown during the joystick's tutorial step.</summary>
    public GameObject? tutor
    {
        get => _tap.Tutor;
        set => _tap.Tutor = value;
    }

    public bool Tutoring => _tap.Tutoring;

    public float HoldThreshold => _tap.HoldThreshold;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _tap.Press();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _tap.Release(eventData);
    }

    public void StartTutor() => _tap.StartTutor();

    public void EndTutor() => _tap.EndTutor();

    public void DestroyTutor() => _tap.DestroyTutor();

    protected override void Start()
    {
        base.Start();
        _tap.Start();
    }
}
