using Campfire.Engine.Storage;

namespace Campfire.StoreKillProbe;

/// <summary>
/// The n-th write of the probe, shared with the test that checks what survived: three writes of new keys (an int,
/// a float and a text) and then one overwrite of the key "last".
/// </summary>
public static class ProbeWrite
{
    public const string LastKey = "last";

    public static bool IsOverwrite(int n) => n % 4 == 3;

    public static string KeyOf(int n) => IsOverwrite(n) ? LastKey : $"key-{n}";

    public static float FloatOf(int n) => n + 0.25f;

    public static string TextOf(int n) => $"text {n} \u00e9\u0939\u0e01";

    public static void Apply(IKeyValueStore store, int n)
    {
        switch (n % 4)
        {
            case 0:
                store.SetInt(KeyOf(n), n);
                break;
            case 1:
                store.SetFloat(KeyOf(n), FloatOf(n));
                break;
            case 2:
                store.SetString(KeyOf(n), TextOf(n));
                break;
            default:
                store.SetInt(LastKey, n);
                break;
        }
    }

    /// <summary>Whether the store holds write <paramref name="n"/> (for "last", that value or a later one).</summary>
    public static bool IsKept(IKeyValueStore store, int n) => (n % 4) switch
    {
        0 => store.GetInt(KeyOf(n), -1) == n,
        1 => store.GetFloat(KeyOf(n), -1f) == FloatOf(n),
        2 => store.GetString(KeyOf(n), "") == TextOf(n),
        _ => store.GetInt(LastKey, -1) >= n,
    };
}
