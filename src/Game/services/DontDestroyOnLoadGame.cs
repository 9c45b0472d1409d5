using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroyOnLoadGame : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
