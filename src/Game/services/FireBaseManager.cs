using System.Globalization;
using System.Collections;
using System.Reflection;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Platform;
using Campfire.Platform.Analytics;
using Campfire.Platform.RemoteConfig;

namespace Campfire.Game.Services;

/// <summary>
/// Makes analytics ready and copies the remote configuration into the save store once per launch. Consumers read
/// the stored copy at their own moments, so a value fetched now takes effect at the next such moment.
/// </summary>
public sealed class FireBaseManager : Behaviour
{
    static FireBaseManager() => StaticResets.Register(() =>
    {
        Initialized = false;
        RemoteConfigLoaded = false;
    });

    /// <summary>Analytics passed its dependency check; events are sent from now on.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>The remote values were copied into the store during this run.</summary>
    public static bool RemoteConfigLoaded { get; private set; }

    private static PlatformServices Services => PlatformServices.Current;

    protected override void Awake() => RunCreationStep();

    /// <summary>Copies every remote key the fetch returned, through the save accessor of the same name.</summary>
    public void CheckConfig()
    {
        var remote = Services.RemoteConfig;
        var sent = new HashSet<string>(remote.Keys, StringComparer.Ordinal);
        foreach (var key in RemoteKeys.All)
        {
            // Keys the server did not send keep their stored value rather than turning into zeros.
            if (!sent.Contains(key.Name)) continue;
            var property = typeof(PrefData).GetProperty(key.Name, BindingFlags.Public | BindingFlags.Static);
            if (property is null)
            {
                DebugLogger.LogError(this, $"No stored value named {key.Name}");
                continue;
            }

            object value = key.Kind switch
            {
                RemoteValueKind.Integer => (int)System.Math.Clamp(remote.GetLong(key.Name), int.MinValue, int.MaxValue),
                RemoteValueKind.Boolean => remote.GetBool(key.Name),
                _ => remote.GetString(key.Name),
            };
            property.SetValue(null, value);
        }

        DebugLogger.Log(this, "Remote Loaded");
        RemoteConfigLoaded = true;
    }

    private void RunCreationStep()
    {
        if (!Services.Reachability.IsOnline)
        {
            StartCoroutine(WaitForConnection());
        }
        else
        {
            if (Initialized) return;
            Services.Analytics.CheckDependencies(status =>
            {
                if (status == DependencyStatus.Available) Initialized = true;
                else DebugLogger.LogError(this, "Could not resolve all Firebase dependencies: " + status);
            });
        }

        StartCoroutine(FetchWhenReady());
    }

    private IEnumerator WaitForConnection()
    {
        while (!Services.Reachability.IsOnline) yield return null;
        RunCreationStep();
    }

    private IEnumerator FetchWhenReady()
    {
        while (!Initialized) yield return null;
        yield return null;
        Fetch();
    }

    private void Fetch()
    {
        DebugLogger.Log(this, "Fetching data...");
        var remote = Services.RemoteConfig;
        remote.Fetch(TimeSpan.Zero, result =>
        {
            if (!result.IsCompleted)
            {
                DebugLogger.LogError(this, "Retrieval hasn't finished.");
                return;
            }

            if (remote.LastFetchStatus == RemoteFetchStatus.Success)
            {
                DebugLogger.Log(this, "Fetching data success");
                remote.Activate(() =>
                {
                    if (!IsDestroyed) CheckConfig();
                });
                return;
            }

            DebugLogger.LogError(this, string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", remote.LastFetchStatus));
        });
    }
}
