using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Platform.Store;

namespace Campfire.Game.Services;

/// <summary>
/// Starts the store's immediate in-app update once the boot has finished, when the remote switch is on and this
/// version is older than the remote minimum (or either version cannot be read). One check per start; failures of
/// the store are ignored.
/// </summary>
public sealed class ForceUpdate : Behaviour
{
    public IAppUpdateService? appUpdateManager;

    private Step _step = Step.WaitingForBoot;
    private StoreOperation<AppUpdateInfo>? _request;
    private StoreOperation<string>? _flow;

    private enum Step
    {
        WaitingForBoot,
        Requesting,
        Updating,
        Done,
    }

    public bool Finished => _step == Step.Done;

    /// <summary>True when the app must ask the store: both versions read and this one is at least the minimum answers false.</summary>
    public static bool NeedsCheck(string? minimumVersion, string? appVersion)
    {
        var minimum = VersionNumber.Parse(minimumVersion);
        var installed = VersionNumber.Parse(appVersion);
        return minimum is null || installed is null || installed.CompareTo(minimum) < 0;
    }

    protected override void Update()
    {
        switch (_step)
        {
            case Step.WaitingForBoot:
                if (!InitGame.LoadComplete) return;
                if (!PrefData.app_update_on_off || !NeedsCheck(PrefData.app_update_min_version, AppInfo.Version))
                {
                    _step = Step.Done;
                    return;
                }

                appUpdateManager ??= StoreServices.Current.Updates;
                _request = appUpdateManager.RequestUpdateInfo();
                _step = Step.Requesting;
                return;
            case Step.Requesting:
                if (_request is not { IsDone: true } request) return;
                if (!request.Succeeded || request.Result?.Availability != UpdateAvailability.UpdateAvailable)
                {
                    _step = Step.Done;
                    return;
                }

                _flow = appUpdateManager!.StartUpdateFlow(request.Result, AppUpdateOptions.ImmediateWithoutAssetPackDeletion);
                _step = Step.Updating;
                return;
            case Step.Updating:
                if (_flow is { IsDone: true }) _step = Step.Done;
                return;
        }
    }
}
