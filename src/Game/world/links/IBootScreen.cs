namespace Campfire.Game.World;

/// <summary>The boot component as the cut scene sees it: whether loading is over, and its screen wipe.</summary>
public interface IBootScreen
{
    bool LoadComplete { get; }

    /// <summary>Covers the screen, runs <paramref name="onCenter"/> while it is covered, and uncovers it.</summary>
    void ShowWipe(Action onCenter);
}
