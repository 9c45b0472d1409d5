using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The held templates of the axe, the saw and the spear under the names their tool records give.</summary>
public static class MeleeToolTemplates
{
    public const string Axe = "ToolAxe";
    public const string Saw = "ToolSaw";
    public const string Spear = "ToolSpear";

    public static void Register()
    {
        ToolTemplates.Register(Axe, Create<Kelvo_ToolAxe>(Axe));
        ToolTemplates.Register(Saw, Create<Kelvo_ToolSaw>(Saw));
        ToolTemplates.Register(Spear, Create<Kelvo_ToolSpear>(Spear));
    }

    public static GameObject Create<T>(string name) where T : ToolBehavior, new()
    {
        var root = GameObject.CreateTemplate(name);
        var tool = root.AddComponent<T>();
        tool.modelParent = GameObject.CreateChild("Model", root.Transform).Transform;
        return root;
    }
}
