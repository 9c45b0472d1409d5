/*
 * Copies a scene object with its children by cloning first and fixing references second. Clone
 * lets CopyTree build the whole tree and fill a map from originals to their copies; only then does
 * RemapFields go through the copied components and replace what their fields refer to. Placement
 * follows, and the lifecycle is told last, so Awake and OnEnable on the copies see finished fields
 * and the final pose. The static cache of fields per type is kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Campfire.Engine;

/// <summary>
/// Clones an object tree. Components are copied field by field: references into the cloned tree point at the
/// copies, collections get their own container, delegates are dropped, events start empty, everything else is shared.
/// </summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private readonly App app;

    public Cloner(App app) => this.app = app;

    public GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"Cannot clone destroyed object {original.Name}");
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(original, null, map, copies);
        // Needs the complete map, as a component may refer to a child or sibling that is copied
        // after it.
        foreach (var copy in copies) RemapFields(copy, map);

        if (parent is not null)
        {
            root.Transform.SetParentForClone(parent, worldPositionStays, original.Transform);
        }

        // Set after parenting, so the given pose overrides whatever the parenting step left.
        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        app.Lifecycle.ReconcileTree(root);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<Component> copies)
    {
        // The root copy is live even when the source is a template, which is how a template
        // becomes a scene object.
        var target = parent is null ? new GameObject(source.Name) : GameObject.CreateChild(source.Name, parent);
        target.Tag = source.Tag;
        target.Layer = source.Layer;
        target.SetActiveSilently(source.ActiveSelf);
        target.Transform.CopyLocalPose(source.Transform);
        map[source] = target;
        // Transforms are made with their object rather than cloned, so they are mapped here;
        // otherwise a field holding a child's Transform would still point into the original tree.
        map[source.Transform] = target.Transform;
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed) continue;
            // Until RemapFields runs, the copy shares its lists and arrays with the original, so
            // no hook may run on it yet.
            var copy = component.CloneShallow();
            target.AddClonedComponent(copy);
            map[component] = copy;
            copies.Add(copy);
        }

        foreach (var child in source.Transform.Children) CopyTree(child.GameObject, target.Transform, map, copies);
        return target;
    }

    private static void RemapFields(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            field.SetValue(copy, CopyValue(value, map, field.FieldType));
        }
    }

    private static object? CopyValue(object value, Dictionary<EngineObject, EngineObject> map, Type declared)
    {
        switch (value)
        {
            case EngineObject engineObject:
                // An engine object outside the cloned tree is not in the map and stays shared.
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Delegate:
                return null;
            case IFreshOnClone fresh:
                return fresh.CreateFresh();
            case string:
                return value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // The cloned array holds the original references, so mapped elements are swapped
                // one by one. A list or array nested inside it is not entered.
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is EngineObject element && map.TryGetValue(element, out var m)) arrayCopy.SetValue(m, i);
                }

                return arrayCopy;
        }

        var type = value.GetType();
        if (type.IsGenericType && type.Namespace == "System.Collections.Generic" && value is IEnumerable)
        {
            if (type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (var item in (IList)value) list.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                return list;
            }

            // Other generic collections are built by a constructor that takes the old one, and
            // their elements go over without a map lookup. Without such a constructor the
            // collection stays shared.
            try
            {
                return Activator.CreateInstance(type, value);
            }
            catch (MissingMethodException)
            {
                return value;
            }
        }

        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields leaves out private fields of base classes, so each level is read by itself.
        // The walk stops at the engine's base classes, whose state CloneShallow handles.
        for (var walk = t; walk is not null && walk != typeof(Behaviour) && walk != typeof(Component); walk = walk.BaseType)
        {
            foreach (var field in walk.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // MemberwiseClone has already copied value-type fields.
                if (!field.FieldType.IsValueType) fields.Add(field);
            }
        }

        return fields.ToArray();
    });
}
