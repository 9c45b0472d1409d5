using Campfire.Engine;

namespace Campfire.Platform.Store;

/// <summary>The store's update client and the way out to other apps. Tests swap in their own.</summary>
public sealed class StoreServices
{
    private static readonly LinkSlot<StoreServices> current = new(LinkScope.App);

    public StoreServices(IAppUpdateService updates, ISystemLinks links)
    {
        Updates = updates;
        Links = links;
    }

    /// <summary>The running app's store services: the local stand-ins unless some were set.</summary>
    public static StoreServices Current
    {
        get => current.GetOrCreate(() => new StoreServices(new LocalAppUpdateService(), new RecordingSystemLinks()));
        set => current.Value = value;
    }

    public IAppUpdateService Updates { get; }

    public ISystemLinks Links { get; }
}
