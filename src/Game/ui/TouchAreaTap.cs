using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// What both touch areas do with a press: note the game clock, advance the tutorial during their step, and on
/// release hand a touch shorter than the hold threshold to the HUD as a tap on the world.
/// </summary>
internal sealed class TouchAreaTap
{
    public float PointerDownTime;

    /// <summary>The longest press that counts as a tap; read when the area starts.</summary>
    public float HoldThreshold = Consts.TimeCanInteract;

    public GameObject? Tutor;

    public bool Tutoring;

    public void Start() => HoldThreshold = Consts.TimeCanInteract;

    public void Press()
    {
        PointerDownTime = Time.Now;
        if (Tutoring) TouchAreaLinks.Live(TouchAreaLinks.Tutorial)?.NextTutor();
    }

    public void Release(PointerEventData eventData)
    {
        if (Time.Now - PointerDownTime < HoldThreshold) TouchAreaLinks.Live(TouchAreaLinks.WorldTap)?.OnPointerClick(eventData);
    }

    public void StartTutor()
    {
        Tutoring = true;
        if (EngineObject.IsAlive(Tutor)) Tutor!.SetActive(true);
    }

    public void EndTutor()
    {
        Tutoring = false;
        DestroyTutor();
    }

    /// <summary>The hint is used once.</summary>
    public void DestroyTutor()
    {
        if (Tutor is not null) EngineObject.Destroy(Tutor);
        Tutor = null;
    }
}
