namespace Campfire.Engine.Storage;

/// <summary>A write the file did not take yet: a typed value, or a deletion when <see cref="Deleted"/> is set.</summary>
internal readonly record struct HeldValue(StoredValueType Type, object? Value, bool Deleted)
{
    public static HeldValue Deletion => new(StoredValueType.Int, null, true);
}
