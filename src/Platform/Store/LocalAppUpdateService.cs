using Campfire.Engine.Logging;

namespace Campfire.Platform.Store;

/// <summary>
/// The update client on this machine: it answers with a set availability (or an error), answers at once, and
/// records and logs every update flow it is asked to start instead of installing anything.
/// </summary>
public sealed class LocalAppUpdateService : IAppUpdateService
{
    public LocalAppUpdateService(UpdateAvailability availability = UpdateAvailability.UpdateNotAvailable, string? requestError = null)
    {
        Availability = availability;
        RequestError = requestError;
    }

    public UpdateAvailability Availability { get; set; }

    /// <summary>When set, every information request fails with it.</summary>
    public string? RequestError { get; set; }

    public int Requests { get; private set; }

    public List<(AppUpdateInfo Info, AppUpdateOptions Options)> Flows { get; } = new();

    public StoreOperation<AppUpdateInfo> RequestUpdateInfo()
    {
        Requests++;
        var operation = new StoreOperation<AppUpdateInfo>();
        if (RequestError is not null) operation.Fail(RequestError);
        else operation.Complete(new AppUpdateInfo(Availability, string.Empty));
        return operation;
    }

    public StoreOperation<string> StartUpdateFlow(AppUpdateInfo info, AppUpdateOptions options)
    {
        Flows.Add((info, options));
        Log.Info($"Store update flow started (immediate {options.Immediate}, asset pack deletion {options.AllowAssetPackDeletion})");
        var operation = new StoreOperation<string>();
        operation.Complete("cancelled");
        return operation;
    }
}
