using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Player.Movement;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The game's camera drag area: the kit's drag-to-look, plus taps on the world, the drag sensitivity setting and
/// its tutorial hint.
/// </summary>
public sealed class Kelvo_CameraTouchController : CameraTouchController, IPointerDownHandler, IPointerUpHandler, Kelvo_ITutorial
{
    private readonly TouchAreaTap _tap = new();

    /// <summary>The hint shown during this area's tutorial step.</summary>
    public GameObject? tutor
    {
        get => _tap.Tutor;
        set => _tap.Tutor = value;
    }

    public bool Tutoring => _tap.Tutoring;

    public float HoldThreshold => _tap.HoldThreshold;

    public void OnPointerDown(PointerEventData eventData) => _tap.Press();

    public void OnPointerUp(PointerEventData eventData) => _tap.Release(eventData);

    /// <summary>The multiplier of the drag delta, from the next drag event on.</summary>
    public void SetSensitivity(float value) => m_sensitivity = value;

    public void StartTutor() => _tap.StartTutor();

    public void EndTutor() => _tap.EndTutor();

    public void DestroyTutor() => _tap.DestroyTutor();

    protected override void Start() => _tap.Start();
}
