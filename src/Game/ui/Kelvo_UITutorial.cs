namespace Campfire.Game.UI;

/// <summary>The help popup. So far its frame only: it opens through the queue with its close button already shown.</summary>
public sealed class Kelvo_UITutorial : BasePopup
{
    public override void InitialiseUI()
    {
        base.InitialiseUI();
        _timeWaitDisplayClose = 0f;
    }
}
