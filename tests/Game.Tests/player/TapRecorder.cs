/*
 * Records taps on the world and steps of the tutorial. Register puts one new instance behind both
 * static links, so a test can see which of the two a touch reached and with which pointer.
 */
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Player;

/// <summary>Stands in for the HUD and the tutorial of the touch areas.</summary>
internal sealed class TapRecorder : IWorldTapReceiver, ITutorialAdvance
{
    public List<int> Taps { get; } = new();

    public int TutorSteps { get; private set; }

    public static TapRecorder Register()
    {
        var recorder = new TapRecorder();
        TouchAreaLinks.WorldTap = recorder;
        TouchAreaLinks.Tutorial = recorder;
        return recorder;
    }

    public void OnPointerClick(PointerEventData eventData) => Taps.Add(eventData.PointerId);

    public void NextTutor() => TutorSteps++;
}
