namespace Campfire.Game.World;

/// <summary>Something that climbs through levels.</summary>
public interface Kelvo_IUpgrade
{
    int UpgradeLevel { get; }

    bool IsMaxedOut { get; }

    void UpgradeStage();
}
