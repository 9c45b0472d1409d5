/*
 * Runs the same assertions against each store kind, so a difference between memory and SQLite
 * shows up as one failing case. The kind name arrives as the first test argument, and
 * StoreKinds.Create turns it into an empty store. Tests with a table of values get their rows from
 * StoreKinds.Cross, the others from StoreKinds.All or a table written out by hand. xUnit builds a
 * new instance of the class for each case, so no case sees another's keys, and Dispose closes the
 * SQLite stores before their folder is deleted.
 */
using Campfire.Engine.Storage;

namespace Campfire.Engine.Tests.Storage;

/// <summary>The store contract, run against the in-memory store and the SQLite store alike.</summary>
public sealed class KeyValueStoreContractTests : IDisposable
{
    private readonly StoreKinds stores = new();

    /// <summary>
    /// Cross puts the kind in front of each row, so these six values make twelve cases, from
    /// ("memory", 0) to ("sqlite", int.MaxValue).
    /// </summary>
    public static IEnumerable<object?[]> Ints => StoreKinds.Cross(new[] { 0, 1, -1, 42, int.MinValue, int.MaxValue }.Select(v => new object?[] { v }));

    /// <summary>
    /// Holds the values a detour through text or a wider number could damage: the sign of zero, the
    /// smallest and largest magnitudes, the infinities and NaN.
    /// </summary>
    public static IEnumerable<object?[]> Floats => StoreKinds.Cross(
        new[] { 0f, -0f, 1.5f, -3.25f, 0.1f, float.MaxValue, float.MinValue, float.Epsilon, float.PositiveInfinity, float.NegativeInfinity, float.NaN }
            .Select(v => new object?[] { v }));

    /// <summary>
    /// The samples aim at places where text gets changed on its way to a file: trimming, quoting
    /// inside SQL, a NUL taken as the end of the string, characters outside ASCII, and sheer
    /// length.
    /// </summary>
    public static IEnumerable<object?[]> Texts => StoreKinds.Cross(
        new[] { "", "coins", " padded ", "line\nbreak", "quote ' and \"", "nul\0inside", "\u00e9\u00e8 \u0939\u093f\u0928\u094d\u0926\u0940 \u0e44\u0e17\u0e22 \u65e5\u672c \ud83d\udd25", new string('x', 20_000), "{\"count\":2,\"items\":[1,2]}" }
            .Select(v => new object?[] { v }));

    [Theory]
    [MemberData(nameof(Ints))]
    public void IntRoundTrips(string kind, int value)
    {
        var store = stores.Create(kind);
        store.SetInt("k", value);
        // The default 7 is not among the sample values, so a read that falls back to it cannot
        // pass.
        Assert.Equal(value, store.GetInt("k", 7));
        Assert.True(store.HasKey("k"));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatRoundTripsBitForBit(string kind, float value)
    {
        var store = stores.Create(kind);
        store.SetFloat("k", value);
        var read = store.GetFloat("k", 7f);
        // NaN is only checked for being NaN. The others are compared by their bits, because 0f
        // equals -0f and an ordinary comparison would not notice a lost sign.
        if (float.IsNaN(value)) Assert.True(float.IsNaN(read), $"read {read}");
        else Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextRoundTrips(string kind, string value)
    {
        var store = stores.Create(kind);
        store.SetString("k", value);
        Assert.Equal(value, store.GetString("k", "default"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void MissingKeyGivesTheDefault(string kind)
    {
        var store = stores.Create(kind);
        // The calls without a second argument pin the built-in defaults: 0, 0f and an empty
        // string, not null.
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(9, store.GetInt("missing", 9));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.False(store.HasKey("missing"));
    }

    public static TheoryData<string, string> Mismatches => new()
    {
        { StoreKinds.Memory, "int" }, { StoreKinds.Memory, "float" }, { StoreKinds.Memory, "text" },
        { StoreKinds.Sqlite, "int" }, { StoreKinds.Sqlite, "float" }, { StoreKinds.Sqlite, "text" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void ReadingAsAnotherTypeGivesTheDefault(string kind, string storedAs)
    {
        var store = stores.Create(kind);
        // Values that would convert cleanly, so only the stored type can make the read fail.
        switch (storedAs)
        {
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 5f); break;
            default: store.SetString("k", "5"); break;
        }

        // Just one of the three reads may find the value. With "float" stored, GetInt gives -1,
        // GetFloat gives 5 and GetString gives "default", with no conversion between them.
        Assert.Equal(storedAs == "int" ? 5 : -1, store.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(storedAs == "text" ? "5" : "default", store.GetString("k", "default"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void WritingAnotherTypeReplacesTheValueAndItsType(string kind)
    {
        var store = stores.Create(kind);
        store.SetInt("k", 3);
        store.SetString("k", "three");
        // The int 3 must be gone, not hidden beside the text: a store that kept one slot per type
        // would still return 3 here.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetString("k"));
        store.SetFloat("k", 3.5f);
        Assert.Equal("default", store.GetString("k", "default"));
        Assert.Equal(3.5f, store.GetFloat("k"));
        store.SetInt("k", 4);
        Assert.Equal(4, store.GetInt("k"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void LaterWriteWins(string kind)
    {
        var store = stores.Create(kind);
        store.SetInt("coins", 1);
        store.SetInt("coins", 2);
        store.SetString("name", "a");
        store.SetString("name", "b");
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Equal("b", store.GetString("name"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void KeysAreExactAndCaseSensitive(string kind)
    {
        var store = stores.Create(kind);
        store.SetInt("Coins", 1);
        store.SetInt("coins", 2);
        store.SetInt("coins ", 3);
        // An empty string is a key like any other, and the trailing space in the key above is
        // significant, so neither trimming nor case folding may happen on the way in.
        store.SetInt("", 4);
        Assert.Equal(1, store.GetInt("Coins"));
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Equal(3, store.GetInt("coins "));
        Assert.Equal(4, store.GetInt(""));
        Assert.False(store.HasKey("COINS"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void NullTextIsStoredAsEmpty(string kind)
    {
        var store = stores.Create(kind);
        store.SetString("k", null!);
        Assert.True(store.HasKey("k"));
        // Passing a default tells a stored empty text apart from a missing key, which would read
        // as "default".
        Assert.Equal("", store.GetString("k", "default"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void DeleteKeyRemovesOnlyThatKey(string kind)
    {
        var store = stores.Create(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("b");
        // Deleting a key that was never set must pass without an exception and leave the others
        // alone.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("b"));
        Assert.Equal(-1f, store.GetFloat("b", -1f));
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal("3", store.GetString("c"));
        // A deleted key can be set again, so a deletion must not leave anything behind that blocks
        // later writes.
        store.SetFloat("b", 4f);
        Assert.Equal(4f, store.GetFloat("b"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void DeleteAllEmptiesTheStoreAndItStaysUsable(string kind)
    {
        var store = stores.Create(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        // After the clear the read gives the default and not the earlier 1. The write that follows
        // shows that the store needs no reopening.
        Assert.Equal(0, store.GetInt("a"));
        store.SetInt("a", 5);
        Assert.Equal(5, store.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void ManyKeysAreKeptApart(string kind)
    {
        var store = stores.Create(kind);
        for (var i = 0; i < 300; i++) store.SetInt($"tool_level_{i}", i * 3);
        // The expected values run from 0 to 897, so the default -1 exposes a missing key, and
        // reading only after all the writes exposes one key overwriting another.
        for (var i = 0; i < 300; i++) Assert.Equal(i * 3, store.GetInt($"tool_level_{i}", -1));
    }

    public void Dispose() => stores.Dispose();
}
