using Campfire.Engine.Logging;

namespace Campfire.Engine.Physics;

/// <summary>
/// The names of the 32 object layers. The engine names the built-in ones; the game names its own at boot
/// (a fresh app starts from the built-in names only).
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string[] names = new string[Count];

    static PhysicsLayers()
    {
        StaticResets.Register(ResetToBuiltIn);
        ResetToBuiltIn();
    }

    /// <summary>Names a layer. A name may belong to one layer only; naming it again moves it.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= Count)
        {
            Log.Error($"Layer {layer} is out of range for \"{name}\"");
            return;
        }

        for (var i = 0; i < Count; i++)
        {
            if (names[i] == name) names[i] = string.Empty;
        }

        names[layer] = name;
    }

    /// <summary>The layer's name, or an empty text for an unnamed or invalid layer.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
        {
            if (names[i] == name) return i;
        }

        return -1;
    }

    private static void ResetToBuiltIn()
    {
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }
}
