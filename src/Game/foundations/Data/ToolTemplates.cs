using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// The held-tool templates by the names the tool records give. The game scene's assembly registers them; a
/// name nobody registered is one error line.
/// </summary>
public static class ToolTemplates
{
    private static readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);

    static ToolTemplates() => StaticResets.Register(templates.Clear);

    public static void Register(string name, GameObject template) => templates[name] = template;

    public static GameObject? Get(string name)
    {
        if (templates.TryGetValue(name, out var template) && !template.IsDestroyed) return template;
        DebugLogger.LogError("Null tool template " + name);
        return null;
    }
}
