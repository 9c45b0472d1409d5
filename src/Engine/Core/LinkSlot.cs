namespace Campfire.Engine;

/// <summary>
/// One named place where a subsystem leaves an object for the others to find. The value lives in the running
/// app's <see cref="LinkRegistry"/>, so a new app starts with every slot empty and a scene slot empties when its
/// scene unloads. Without a running app a slot reads empty.
/// </summary>
public sealed class LinkSlot<T> where T : class
{
    private readonly int index;

    public LinkSlot(LinkScope scope)
    {
        Scope = scope;
        index = LinkRegistry.NewSlotIndex();
    }

    public LinkScope Scope { get; }

    /// <summary>The object left here, or null. Setting a value needs a running app; clearing never does.</summary>
    public T? Value
    {
        get => App.CurrentOrNull?.Links.Read(index) as T;
        set
        {
            var app = App.CurrentOrNull;
            if (app is null)
            {
                if (value is null) return;
                throw new InvalidOperationException($"No app is running to hold a {typeof(T).Name} link");
            }

            app.Links.Write(index, Scope, value);
        }
    }

    /// <summary>The value unless it is a destroyed engine object.</summary>
    public T? Live => Value is var value && value is EngineObject { IsDestroyed: true } ? null : value;

    /// <summary>The value, made and kept by <paramref name="create"/> when the slot is empty.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var value = Value;
        if (value is not null) return value;
        value = create();
        Value = value;
        return value;
    }

    /// <summary>Empties the slot only when it still holds <paramref name="owner"/>.</summary>
    public void ClearIf(T owner)
    {
        if (ReferenceEquals(Value, owner)) Value = null;
    }
}
