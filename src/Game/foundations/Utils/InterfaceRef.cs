using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A reference to a scene component through one of its interfaces.</summary>
public sealed class InterfaceRef<T>
    where T : class
{
    public Component? _component;

    public InterfaceRef()
    {
    }

    public InterfaceRef(Component? component) => _component = component;

    public static Type InterfaceType => typeof(T);

    /// <summary>The component as a <typeparamref name="T"/>, or null when it is missing or does not implement it.</summary>
    public T? Value => _component as T;
}
