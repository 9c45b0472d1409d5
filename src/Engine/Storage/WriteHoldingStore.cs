using Campfire.Engine.Logging;

namespace Campfire.Engine.Storage;

/// <summary>
/// Keeps a failing save file from reaching game logic. A write the file refuses (read-only, disk full, file gone)
/// is held in memory and read back from there, the failure is logged once, and the held values are written again
/// at the next try (every <see cref="RetrySeconds"/> at most, on a write or on <see cref="RetryIfDue"/>) until the
/// file takes them. A try may reopen the file, which is how a store opened read-only becomes writable again.
/// </summary>
public sealed class WriteHoldingStore : IKeyValueStore, ISavingStatus, IDisposable
{
    public const double RetrySeconds = 2.0;

    private readonly Dictionary<string, HeldValue> held = new(StringComparer.Ordinal);
    private readonly List<string> heldOrder = new();
    private readonly Func<IKeyValueStore?>? reopen;
    private readonly Func<double> secondsNow;
    private readonly string name;
    private IKeyValueStore inner;
    private bool innerTakesWrites;
    private bool deleteAllHeld;
    private double nextTry;

    /// <param name="inner">The store written to while it works.</param>
    /// <param name="name">What the log calls the store, usually its path.</param>
    /// <param name="reopen">Opens the file afresh for a retry; null to retry on <paramref name="inner"/> only.</param>
    /// <param name="secondsNow">A clock in seconds for spacing the retries; the machine's by default.</param>
    /// <param name="savingAtStart">
    /// False when <paramref name="inner"/> cannot take writes (a file opened for reading only, or memory standing in
    /// for a file that did not open): writes are held from the start and only a reopened file can take them.
    /// </param>
    public WriteHoldingStore(
        IKeyValueStore inner,
        string name,
        Func<IKeyValueStore?>? reopen = null,
        Func<double>? secondsNow = null,
        bool savingAtStart = true)
    {
        this.inner = inner;
        this.name = name;
        this.reopen = reopen;
        this.secondsNow = secondsNow ?? (() => Environment.TickCount64 / 1000.0);
        IsSaving = savingAtStart;
        innerTakesWrites = savingAtStart;
    }

    public event Action? SavingStopped;

    public event Action? SavingResumed;

    public bool IsSaving { get; private set; }

    /// <summary>Values waiting to be written.</summary>
    public int HeldCount => heldOrder.Count;

    /// <summary>The store currently written to.</summary>
    public IKeyValueStore Inner => inner;

    public int GetInt(string key, int defaultValue = 0) =>
        TryHeld(key, StoredValueType.Int, out var value) ? value is int number ? number : defaultValue
        : ReadInner(() => inner.GetInt(key, defaultValue), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryHeld(key, StoredValueType.Float, out var value) ? value is float number ? number : defaultValue
        : ReadInner(() => inner.GetFloat(key, defaultValue), defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        TryHeld(key, StoredValueType.Text, out var value) ? value as string ?? defaultValue
        : ReadInner(() => inner.GetString(key, defaultValue), defaultValue);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (held.TryGetValue(key, out var value)) return !value.Deleted;
        return !deleteAllHeld && ReadInner(() => inner.HasKey(key), false);
    }

    public void SetInt(string key, int value) => Write(key, new HeldValue(StoredValueType.Int, value, false));

    public void SetFloat(string key, float value) => Write(key, new HeldValue(StoredValueType.Float, value, false));

    public void SetString(string key, string value) => Write(key, new HeldValue(StoredValueType.Text, value ?? string.Empty, false));

    public void DeleteKey(string key) => Write(key, HeldValue.Deletion);

    public void DeleteAll()
    {
        if (IsSaving && TryApply(() => inner.DeleteAll())) return;
        held.Clear();
        heldOrder.Clear();
        deleteAllHeld = true;
        RetryIfDue();
    }

    /// <summary>Writes the held values when a try is due; the host calls it now and then so they go out without a new write.</summary>
    public void RetryIfDue()
    {
        if (IsSaving || secondsNow() < nextTry) return;
        nextTry = secondsNow() + RetrySeconds;
        if (innerTakesWrites && Flush(inner))
        {
            Resume();
        }
        else if (reopen is not null && TryReopen())
        {
            innerTakesWrites = true;
            Resume();
        }
    }

    public void Dispose()
    {
        (inner as IDisposable)?.Dispose();
    }

    private void Write(string key, HeldValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IsSaving && TryApply(() => Apply(inner, key, value))) return;
        Hold(key, value);
        RetryIfDue();
    }

    private bool TryApply(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception ex) when (IsStoreFailure(ex))
        {
            Stop(ex);
            return false;
        }
    }

    private void Stop(Exception ex)
    {
        IsSaving = false;
        nextTry = secondsNow() + RetrySeconds;
        Log.Error($"Progress could not be saved to {name}, it is kept in memory until saving works again: {ex.Message}");
        SavingStopped?.Invoke();
    }

    private void Resume()
    {
        IsSaving = true;
        Log.Info($"Saving to {name} works again; the held progress is written");
        SavingResumed?.Invoke();
    }

    private void Hold(string key, HeldValue value)
    {
        if (!held.ContainsKey(key)) heldOrder.Add(key);
        held[key] = value;
    }

    private bool TryHeld(string key, StoredValueType type, out object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value = null;
        if (held.TryGetValue(key, out var entry))
        {
            if (!entry.Deleted && entry.Type == type) value = entry.Value;
            return true;
        }

        // After a held deletion of everything, only what was written since is there.
        return deleteAllHeld;
    }

    private T ReadInner<T>(Func<T> read, T fallback)
    {
        try
        {
            return read();
        }
        catch (Exception ex) when (IsStoreFailure(ex))
        {
            return fallback;
        }
    }

    /// <summary>Writes everything held into <paramref name="target"/>, in the order it was first written; false at the first refusal.</summary>
    private bool Flush(IKeyValueStore target)
    {
        try
        {
            if (deleteAllHeld)
            {
                target.DeleteAll();
                deleteAllHeld = false;
            }

            while (heldOrder.Count > 0)
            {
                var key = heldOrder[0];
                Apply(target, key, held[key]);
                held.Remove(key);
                heldOrder.RemoveAt(0);
            }

            return true;
        }
        catch (Exception ex) when (IsStoreFailure(ex))
        {
            return false;
        }
    }

    private bool TryReopen()
    {
        IKeyValueStore? fresh;
        try
        {
            fresh = reopen!();
        }
        catch (Exception ex) when (IsStoreFailure(ex))
        {
            return false;
        }

        if (fresh is null) return false;
        if (!Flush(fresh))
        {
            (fresh as IDisposable)?.Dispose();
            return false;
        }

        (inner as IDisposable)?.Dispose();
        inner = fresh;
        return true;
    }

    private static void Apply(IKeyValueStore target, string key, HeldValue value)
    {
        if (value.Deleted)
        {
            target.DeleteKey(key);
            return;
        }

        switch (value.Type)
        {
            case StoredValueType.Int:
                target.SetInt(key, (int)value.Value!);
                break;
            case StoredValueType.Float:
                target.SetFloat(key, (float)value.Value!);
                break;
            default:
                target.SetString(key, (string)value.Value!);
                break;
        }
    }

    private static bool IsStoreFailure(Exception ex) =>
        ex is not (ArgumentException or OutOfMemoryException or StackOverflowException);
}
