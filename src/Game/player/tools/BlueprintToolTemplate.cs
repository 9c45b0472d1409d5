using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The held template every blueprint's tool record names.</summary>
public static class BlueprintToolTemplate
{
    public const string Name = "ToolBlueprint";

    public static void Register() => ToolTemplates.Register(Name, MeleeToolTemplates.Create<Kelvo_ToolBlueprint>(Name));
}
