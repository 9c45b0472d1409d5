using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>Turns a primitive composition into scene objects: a root with one drawn child per part.</summary>
public static class ModelBuilder
{
    public static GameObject Build(PrimitiveModel model, Transform? parent)
    {
        var root = parent is null ? new GameObject(model.name) : GameObject.CreateChild(model.name, parent);
        AddParts(model, root.Transform);
        return root;
    }

    /// <summary>A template of the model that lives outside every scene and is only cloned.</summary>
    public static GameObject BuildTemplate(PrimitiveModel model)
    {
        var root = GameObject.CreateTemplate(model.name);
        AddParts(model, root.Transform);
        return root;
    }

    private static void AddParts(PrimitiveModel model, Transform root)
    {
        for (var i = 0; i < model.parts.Length; i++)
        {
            var part = model.parts[i];
            var child = GameObject.CreateChild($"{model.name}_{i}", root);
            child.Transform.LocalPosition = part.position;
            child.Transform.LocalEulerAngles = part.rotation;
            child.Transform.LocalScale = part.scale;
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Shape = part.shape;
            renderer.Color = part.color;
            renderer.Unlit = part.unlit;
        }
    }
}
