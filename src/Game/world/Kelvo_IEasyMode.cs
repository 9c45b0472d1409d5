namespace Campfire.Game.World;

/// <summary>Something that behaves differently in easy mode; the game controller tells it the mode at each load.</summary>
public interface Kelvo_IEasyMode
{
    bool EasyMode { get; set; }

    void SetEasyMode(bool easy);
}
