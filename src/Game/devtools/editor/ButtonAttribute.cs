namespace Campfire.Game.DevTools;

/// <summary>Marks a method of a developer component as a command the developer console offers.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute
{
}
