using Campfire.Engine;

namespace Campfire.Platform.Store;

/// <summary>The store's update client and the way out to other apps. Tests swap in their own.</summary>
public sealed class StoreServices
{
    private static StoreServices? current;

    static StoreServices() => StaticResets.Register(() => current = null);

    public StoreServices(IAppUpdateService updates, ISystemLinks links)
    {
        Updates = updates;
        Links = links;
    }

    public static StoreServices Current
    {
        get => current ??= new StoreServices(new LocalAppUpdateService(), new RecordingSystemLinks());
        set => current = value;
    }

    public IAppUpdateService Updates { get; }

    public ISystemLinks Links { get; }
}
