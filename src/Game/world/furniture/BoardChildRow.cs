using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.World;

/// <summary>A child's row painted on the board: dim while locked, bright once unlocked, ticked once found.</summary>
public sealed class BoardChildRow : Behaviour, IMissingChildRow
{
    public const float LockedAlpha = 0.3f;

    public Image? portrait;
    public GameObject? foundMark;

    public bool IsFound { get; private set; }

    public bool IsUnlocked { get; private set; }

    public void ChildrenFound()
    {
        IsFound = true;
        foundMark?.SetActive(true);
    }

    public void Unlock()
    {
        IsUnlocked = true;
        if (portrait is not null) portrait.Alpha = 1f;
    }
}
