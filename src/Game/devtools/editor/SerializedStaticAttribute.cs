namespace Campfire.Game.DevTools;

/// <summary>Marks a non-public static field as one the static-value inspector shows.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedStaticAttribute : Attribute
{
}
