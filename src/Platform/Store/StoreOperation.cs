namespace Campfire.Platform.Store;

/// <summary>
/// A store request that finishes later; callers poll it frame by frame. It ends once, with a result or an error.
/// </summary>
public sealed class StoreOperation<T>
    where T : class
{
    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    public void Complete(T result)
    {
        if (IsDone) return;
        Result = result;
        IsDone = true;
    }

    public void Fail(string error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}
