using Campfire.Engine.Logging;

namespace Campfire.Engine.Physics;

/// <summary>A set of layers as a 32-bit mask: bit n stands for layer n.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public const int Everything = -1;
    public const int Nothing = 0;

    /// <summary>Every layer except "Ignore Raycast": what a query uses when given no mask.</summary>
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    public LayerMask(int value) => Value = value;

    public int Value { get; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => layer is >= 0 and < PhysicsLayers.Count ? new LayerMask(Value | (1 << layer)) : this;

    public LayerMask Without(int layer) => layer is >= 0 and < PhysicsLayers.Count ? new LayerMask(Value & ~(1 << layer)) : this;

    public static LayerMask FromLayers(params int[] layers)
    {
        var mask = new LayerMask(Nothing);
        foreach (var layer in layers) mask = mask.With(layer);
        return mask;
    }

    /// <summary>The mask of the named layers. An unknown name logs one error and adds nothing.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        var value = 0;
        foreach (var name in layerNames)
        {
            var layer = PhysicsLayers.IndexOf(name);
            if (layer < 0)
            {
                Log.Error($"Unknown physics layer \"{name}\"");
                continue;
            }

            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => PhysicsLayers.IndexOf(name);

    public static string LayerToName(int layer) => PhysicsLayers.NameOf(layer);

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
