/*
 * Delivers an animation event to an object's components through reflection. Dispatch walks the
 * components, For looks up the receiver for a component's type and the method name, and Resolve
 * searches the type on a cache miss. A receiver holds a method and its argument type but no
 * component, so one instance serves every component of that type, and Invoke picks the argument
 * from the event on each call.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Campfire.Engine.Logging;

namespace Campfire.Engine.Animation;

/// <summary>Finds and calls the method an animation event names, with the argument its signature asks for.</summary>
internal sealed class AnimationEventReceiver
{
    /// <summary>
    /// A null entry records that the type has no fitting method, so a failed search is not repeated
    /// either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), AnimationEventReceiver?> cache = new();
    private readonly MethodInfo method;
    private readonly Type? argumentType;

    private AnimationEventReceiver(MethodInfo method, Type? argumentType)
    {
        this.method = method;
        this.argumentType = argumentType;
    }

    /// <summary>Calls the event's method on every component of the object that has it; false when none has.</summary>
    public static bool Dispatch(GameObject target, AnimationEvent animationEvent)
    {
        var received = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform or Animator || component.IsDestroyed) continue;
            var receiver = For(component.GetType(), animationEvent.Function);
            if (receiver is null) continue;
            received = true;
            receiver.Invoke(component, animationEvent);
            // A called method may destroy the object; its remaining components are then left
            // uncalled.
            if (target.IsDestroyed) break;
        }

        return received;
    }

    private static AnimationEventReceiver? For(Type type, string name) => cache.GetOrAdd((type, name), key => Resolve(key.Item1, key.Item2));

    private static AnimationEventReceiver? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walking up the base types with DeclaredOnly also finds private methods of base classes,
        // which one lookup on the derived type would leave out. The most derived fit wins, and the
        // walk stops before Component, so an event cannot name a method declared there.
        for (var walk = type; walk is not null && walk != typeof(Component); walk = walk.BaseType)
        {
            foreach (var method in walk.GetMethods(flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0) return new AnimationEventReceiver(method, null);
                if (parameters.Length == 1 && IsSupported(parameters[0].ParameterType)) return new AnimationEventReceiver(method, parameters[0].ParameterType);
            }
        }

        return null;
    }

    private static bool IsSupported(Type type) =>
        type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(AnimationEvent);

    private void Invoke(Component component, AnimationEvent animationEvent)
    {
        object?[]? arguments = argumentType switch
        {
            null => null,
            _ when argumentType == typeof(string) => new object?[] { animationEvent.StringParameter },
            _ when argumentType == typeof(int) => new object?[] { animationEvent.IntParameter },
            _ when argumentType == typeof(float) => new object?[] { animationEvent.FloatParameter },
            _ => new object?[] { animationEvent },
        };

        try
        {
            // Reflection wraps whatever the method throws; logging it below lets the remaining
            // components still get the event.
            method.Invoke(component, arguments);
        }
        catch (TargetInvocationException ex)
        {
            Log.Error($"{component.GetType().Name}.{method.Name} failed in an animation event on {component.Name}: {ex.InnerException}");
        }
    }
}
