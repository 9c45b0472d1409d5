using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Water where the rod works: when the rod's float has rested in the zone for <see cref="fishingBaseDuration"/>
/// seconds the fishing game opens, once per stay of the float.
/// </summary>
public sealed class Kelvo_FishingZone : Kelvo_BaseResourceNode
{
    public const string FloatTag = "FishingFloat";

    public float fishingBaseDuration = 2f;

    private bool _isFishHook;

    public Kelvo_FishingZone() => toolHandle = ToolType.Fishing;

    public bool IsFishHook => _isFishHook;

    /// <summary>Only the rod works the zone; it takes no damage.</summary>
    public override bool CheckToolHandle(ToolBehavior tool, bool isPlayer) => tool.ToolType == toolHandle;

    public void FishHook()
    {
        if (_isFishHook) return;
        _isFishHook = true;
        var screen = ResourceLinks.Live(ResourceLinks.FishingScreen);
        if (screen is null) DebugLogger.LogError(this, "Null fishing screen");
        else screen.InitToShow();
    }

    /// <summary>The float left the zone: the wait ends and the next stay may open the game again.</summary>
    public void PutFishingRod()
    {
        CancelInvoke(nameof(FishHook));
        _isFishHook = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(FloatTag)) return;
        CancelInvoke(nameof(FishHook));
        Invoke(nameof(FishHook), fishingBaseDuration);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(FloatTag)) PutFishingRod();
    }
}
