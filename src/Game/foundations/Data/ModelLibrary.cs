/*
 * Finds compositions by exact, case-sensitive name through an index built from the loaded array.
 */
namespace Campfire.Game.Foundations;

/// <summary>The primitive compositions of the data, by name.</summary>
public sealed class ModelLibrary
{
    public PrimitiveModel[] models = Array.Empty<PrimitiveModel>();

    /// <summary>
    /// Null until the first Find, then kept, so later changes to the models array are not seen.
    /// </summary>
    private Dictionary<string, PrimitiveModel>? byName;

    public PrimitiveModel? Find(string name)
    {
        byName ??= BuildIndex();
        return byName.TryGetValue(name, out var model) ? model : null;
    }

    public bool Contains(string name) => Find(name) is not null;

    private Dictionary<string, PrimitiveModel> BuildIndex()
    {
        var index = new Dictionary<string, PrimitiveModel>(StringComparer.Ordinal);
        foreach (var model in models)
        {
            // The first model of a name wins; a later one is logged and left out.
            if (!index.TryAdd(model.name, model)) DebugLogger.LogError("Duplicate model " + model.name);
        }

        return index;
    }
}
