using Campfire.Engine;
using Campfire.Platform;

namespace Campfire.Game.Services;

/// <summary>Starts the second ad network's service; the game shows none of its ads.</summary>
public sealed class AdmobManager : Behaviour
{
    static AdmobManager() => StaticResets.Register(() => InitializeDone = false);

    /// <summary>The second network's service has started.</summary>
    public static bool InitializeDone { get; private set; }

    public void Init() => PlatformServices.Current.SecondAdNetwork.Initialize(() => InitializeDone = true);
}
