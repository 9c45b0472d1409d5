namespace Campfire.Game.World;

/// <summary>An opening sequence's timeline; the cut scene waits its duration before switching to the game view.</summary>
public sealed class PlayableAsset
{
    public PlayableAsset(string name, double duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Length in seconds of game time.</summary>
    public double Duration { get; }
}
