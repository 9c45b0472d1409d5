namespace Campfire.Game.World;

/// <summary>A placed world object (building, campfire, leaderboard board) that the world initialises when it loads.</summary>
public interface IWorldInit
{
    void Init();
}
