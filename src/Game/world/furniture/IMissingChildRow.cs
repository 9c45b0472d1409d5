namespace Campfire.Game.World;

/// <summary>One child's row on the information board: locked until the child before is found, then found itself.</summary>
public interface IMissingChildRow
{
    bool IsFound { get; }

    bool IsUnlocked { get; }

    void ChildrenFound();

    void Unlock();
}
