namespace Campfire.Game.Foundations;

/// <summary>The leaderboard board in the world: the player's name and the ranking by best day.</summary>
public interface ILeaderboardBoard
{
    void RefreshName();

    void RefreshRanking();
}
