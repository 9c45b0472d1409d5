using System.Text.Json.Serialization;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A model named in data; the loader links it to its composition in the model library.</summary>
[JsonConverter(typeof(ModelRefConverter))]
public sealed class ModelRef
{
    public ModelRef(string name) => Name = name;

    public string Name { get; }

    /// <summary>The composition, once linked; null for a name the library lacks.</summary>
    public PrimitiveModel? Model { get; set; }

    /// <summary>Builds the model under a parent, at its origin without rotation; null when it is not linked.</summary>
    public GameObject? Instantiate(Transform? parent) => Model is null ? null : ModelBuilder.Build(Model, parent);

    public override string ToString() => Name;
}
