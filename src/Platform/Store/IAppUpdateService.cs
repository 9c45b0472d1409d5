namespace Campfire.Platform.Store;

/// <summary>The store's in-app update client.</summary>
public interface IAppUpdateService
{
    StoreOperation<AppUpdateInfo> RequestUpdateInfo();

    /// <summary>Runs the store's update flow for <paramref name="info"/>; it ends with the flow's outcome text.</summary>
    StoreOperation<string> StartUpdateFlow(AppUpdateInfo info, AppUpdateOptions options);
}
