namespace Campfire.Game.World;

/// <summary>One tool stand holding a drop that is paid for with rewarded ads.</summary>
public interface IToolStand
{
    /// <summary>A rewarded ad for the stand's drop was watched.</summary>
    void WatchedAds();
}
