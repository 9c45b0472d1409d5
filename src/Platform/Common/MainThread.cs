using System.Collections;
using Campfire.Engine;

namespace Campfire.Platform.Common;

/// <summary>Delivers a service's answer on the game loop after a delay, the way a device service would call back.</summary>
public static class MainThread
{
    public static void After(float unscaledSeconds, Action action) => App.Current.Tasks.StartPersistent(Run(unscaledSeconds, action));

    private static IEnumerator Run(float seconds, Action action)
    {
        if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
        else yield return null;
        action();
    }
}
