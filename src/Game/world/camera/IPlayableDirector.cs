namespace Campfire.Game.World;

/// <summary>The player of an opening sequence's timeline.</summary>
public interface IPlayableDirector
{
    void Play(PlayableAsset asset);
}
