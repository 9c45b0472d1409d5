using Campfire.Engine.Storage;

namespace Campfire.Engine.Tests.Storage;

/// <summary>A save file that stops taking writes never reaches the game, and gets everything once it takes them again.</summary>
[Collection("Engine")]
public sealed class WriteHoldingStoreTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly RefusingStore file = new();
    private double now;

    /// <summary>
    /// With no reopen function, the held values go back into the same file object once it accepts
    /// writes.
    /// </summary>
    private WriteHoldingStore Guard(Func<IKeyValueStore?>? reopen = null) => new(file, "progress.db", reopen, () => now);

    [Fact]
    public void ARefusedWriteIsHeldReadBackAndLoggedAndAnnouncedOnce()
    {
        var store = Guard();
        var stopped = 0;
        store.SavingStopped += () => stopped++;
        store.SetInt("user_day", 3);
        file.Refusing = true;

        // These 396 writes and the two after them all fall at the same clock time, so only the
        // first one is tried on the file and the rest go straight to the held values.
        for (var day = 4; day < 400; day++) store.SetInt("user_day", day);
        store.SetString("user_name", "Ash");
        store.SetFloat("setting_sensitivity", 0.5f);

        Assert.False(store.IsSaving);
        Assert.Equal(399, store.GetInt("user_day"));
        Assert.Equal("Ash", store.GetString("user_name"));
        Assert.Equal(0.5f, store.GetFloat("setting_sensitivity"));
        // A held value keeps its type: read as another type it is missing, as in the file.
        Assert.Equal(-1, store.GetInt("user_name", -1));
        // The file keeps the last day written before it began to refuse, while the wrapper already
        // answers 399.
        Assert.Equal(3, file.Kept.GetInt("user_day"));
        Assert.Equal(1, stopped);
        Assert.Contains("progress.db", Assert.Single(log.Sink.Errors));
        // Retries are spaced out, not made at every write.
        Assert.Equal(1, file.RefusedWrites);
    }

    [Fact]
    public void HeldValuesAreWrittenAtTheFirstTryAfterTheFileTakesWritesAgain()
    {
        var store = Guard();
        var resumed = 0;
        store.SavingResumed += () => resumed++;
        file.Refusing = true;
        store.SetInt("user_coin", 5);
        store.SetInt("user_plank", 2);
        store.DeleteKey("user_plank");
        file.Refusing = false;

        // The file accepts writes again, but the clock has not moved, so nothing is tried yet. Two
        // keys are held: user_coin with its value, and user_plank as a deletion that replaced its
        // held value.
        store.RetryIfDue();
        Assert.Equal(2, store.HeldCount);

        now += WriteHoldingStore.RetrySeconds;
        store.RetryIfDue();

        Assert.True(store.IsSaving);
        Assert.Equal(0, store.HeldCount);
        Assert.Equal(5, file.Kept.GetInt("user_coin"));
        Assert.False(file.Kept.HasKey("user_plank"));
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void AFileThatFailsAgainAfterRecoveringIsAnnouncedAgain()
    {
        var store = Guard();
        var stopped = 0;
        store.SavingStopped += () => stopped++;
        file.Refusing = true;
        store.SetInt("a", 1);
        file.Refusing = false;
        now += WriteHoldingStore.RetrySeconds;
        // No call to RetryIfDue is needed: the interval has passed, so this write sets off the
        // retry, and both a and b reach the file. The refusal of c then counts as a new stop.
        store.SetInt("b", 2);
        file.Refusing = true;
        store.SetInt("c", 3);

        Assert.Equal(2, stopped);
        Assert.Equal(2, log.Sink.Errors.Count());
        Assert.Equal(new[] { 1, 2 }, new[] { file.Kept.GetInt("a"), file.Kept.GetInt("b") });
    }

    [Fact]
    public void AFileOpenedForReadingOnlyTakesTheHeldValuesOnceItReopensForWriting()
    {
        var writable = new RefusingStore { Refusing = true };
        // Throws for as long as the file is still read-only. The wrapper must treat that as a
        // failed try and go on holding, not pass the exception on.
        IKeyValueStore? Reopen() => writable.Refusing ? throw new IOException("read-only file system") : writable;
        // Starting as not saving means that writes are held from the first one. The file here
        // would accept them, so its missing user_day at the end shows that it was not tried.
        var store = new WriteHoldingStore(file, "progress.db", Reopen, () => now, savingAtStart: false);
        file.Kept.SetInt("user_max_day", 40);

        store.SetInt("user_day", 12);
        Assert.Equal(40, store.GetInt("user_max_day"));
        now += WriteHoldingStore.RetrySeconds;
        store.RetryIfDue();
        Assert.False(store.IsSaving);

        writable.Refusing = false;
        now += WriteHoldingStore.RetrySeconds;
        store.RetryIfDue();

        Assert.True(store.IsSaving);
        // The reopened store has taken the place of the reading one, and the held values went into
        // it.
        Assert.Same(writable, store.Inner);
        Assert.Equal(12, writable.Kept.GetInt("user_day"));
        Assert.False(file.Kept.HasKey("user_day"));
    }

    [Fact]
    public void MemoryStandingInForAFileThatDidNotOpenNeverClaimsToSave()
    {
        var store = new WriteHoldingStore(new MemoryKeyValueStore(), "progress.db", reopen: null, () => now, savingAtStart: false);
        store.SetInt("user_day", 1);
        // Memory accepts writes, but with no way to reopen a file there is nothing to resume, so
        // even ten intervals later the value still counts as held.
        now += 10 * WriteHoldingStore.RetrySeconds;
        store.RetryIfDue();

        Assert.False(store.IsSaving);
        Assert.Equal(1, store.GetInt("user_day"));
        Assert.Equal(1, store.HeldCount);
    }

    [Fact]
    public void DeletingEverythingWhileRefusedHidesTheFileValuesUntilItIsDone()
    {
        var store = Guard();
        store.SetInt("old", 1);
        file.Refusing = true;
        // The refused clear has to cover the file's values at once, so old reads as missing
        // although the file still has it, while new, set afterwards, stays visible.
        store.DeleteAll();
        store.SetInt("new", 2);

        Assert.False(store.HasKey("old"));
        Assert.Equal(0, store.GetInt("old"));
        Assert.Equal(2, store.GetInt("new"));

        file.Refusing = false;
        now += WriteHoldingStore.RetrySeconds;
        store.RetryIfDue();
        Assert.False(file.Kept.HasKey("old"));
        // The clear must reach the file before the later write; in the opposite order it would
        // wipe out new as well.
        Assert.Equal(2, file.Kept.GetInt("new"));
    }

    public void Dispose() => log.Dispose();
}
