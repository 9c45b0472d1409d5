/*
 * Walks the behaviours on its own object and logs the static fields each class declares, reading
 * them by reflection at the moment of the call.
 */
using System.Reflection;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.DevTools;

/// <summary>Logs the static fields of every other game script on its object: the public ones and the marked ones.</summary>
public sealed class DEV_StaticValue : Behaviour
{
    /// <summary>
    /// DeclaredOnly leaves out statics inherited from a base class.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Button]
    public void ShowValue()
    {
        DebugLogger.Log(this, "[StaticValueViewer] Inspecting static values on '" + GameObject.Name + "'");
        foreach (var component in GameObject.GetComponents<Behaviour>())
        {
            var type = component.GetType();
            // Skips this tool itself and behaviours from other assemblies, such as the engine's.
            if (ReferenceEquals(component, this) || type.Assembly != typeof(DEV_StaticValue).Assembly) continue;
            DebugLogger.Log(this, "-- Checking class: " + type.Name);
            foreach (var field in type.GetFields(Statics))
            {
                // An auto-property's backing field has '<' in its name, so static auto-properties
                // are not logged.
                if (field.Name.Contains('<')) continue;
                if (!field.IsPublic && field.GetCustomAttribute<SerializedStaticAttribute>() is null) continue;
                DebugLogger.Log(this, $"[Static] {type.Name}.{field.Name} = {field.GetValue(null)}");
            }
        }
    }
}
