using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// Dresses a built player figure as a bot: the shirt and trousers in the bot's colours and a wide-brimmed hat on
/// the head, so a villager is told from the player at a glance.
/// </summary>
public static class BotFigureDress
{
    public const string HatName = "Hat";

    private static readonly string[] ShirtParts = { "Chest", "LeftArmUpper", "RightArmUpper" };
    private static readonly string[] TrouserParts = { "LeftLegUpper", "RightLegUpper" };

    /// <summary>Where the brim sits on the torso, just under the top of the head.</summary>
    private static readonly Vector3 BrimPosition = new(0f, 1.14f, 0f);

    public static void Apply(PlayerFigure figure, BotData data)
    {
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var name = renderer.GameObject.Name;
            if (Array.IndexOf(ShirtParts, name) >= 0) renderer.Color = data.shirt;
            else if (Array.IndexOf(TrouserParts, name) >= 0) renderer.Color = data.trousers;
        }

        var torso = figure.Transform.Find("Torso") ?? figure.Transform;
        var hat = GameObject.CreateChild(HatName, torso).Transform;
        hat.LocalPosition = BrimPosition;
        Part(hat, "Brim", Vector3.Zero, new Vector3(0.72f, 0.03f, 0.72f), data.hat);
        Part(hat, "Crown", new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.1f, 0.34f), data.hat);
    }

    private static void Part(Transform parent, string name, Vector3 position, Vector3 scale, Color color)
    {
        var part = GameObject.CreateChild(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cylinder;
        renderer.Color = color;
    }
}
