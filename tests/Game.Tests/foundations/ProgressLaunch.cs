using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

/// <summary>Starts progress the way the boot does: count the launch, then initialise on the boot object.</summary>
internal static class ProgressLaunch
{
    public static DataManager Start()
    {
        PrefData.CountOpenApp += 1;
        var boot = new GameObject("Boot");
        var manager = boot.AddComponent<DataManager>();
        manager.Initialise();
        return manager;
    }
}
