using Campfire.Engine;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

/// <summary>An easy-mode participant that remembers every mode it was told.</summary>
public sealed class EasyModeProbe : Behaviour, Kelvo_IEasyMode
{
    public List<bool> Told { get; } = new();

    public bool EasyMode { get; set; }

    public void SetEasyMode(bool easy)
    {
        EasyMode = easy;
        Told.Add(easy);
    }
}
