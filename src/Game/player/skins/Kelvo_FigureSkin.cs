using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player.Skins;

/// <summary>
/// Dresses a figure of the player's shape in a skin's colours: the face and hands from the head's first colour,
/// a hat in its second, the shirt and sleeves from the body's first, each trouser leg from the next ones. Parts
/// are found by name, so the figure itself stays as it is built.
/// </summary>
public sealed class Kelvo_FigureSkin : Behaviour
{
    public const string HatName = "SkinHat";

    private static readonly string[] SkinParts = { "Head", "Nose", "LeftArmEnd", "RightArmEnd" };
    private static readonly string[] ShirtParts = { "Chest", "LeftArmUpper", "RightArmUpper" };
    private static readonly Vector3 HatBrim = new(0.46f, 0.06f, 0.46f);
    private static readonly Vector3 HatCrown = new(0.3f, 0.16f, 0.3f);
    private static readonly Vector3 HatOnHead = new(0f, 1.16f, 0f);

    /// <summary>The skin worn, 0 before any.</summary>
    public int WornId { get; private set; }

    /// <summary>The skin of an id from the game's skin list; none logs one error line.</summary>
    public static SkinData? Find(int id)
    {
        var skins = ResourceLinks.GameData?.SkinPlayerData.skinDatas ?? Array.Empty<SkinData>();
        foreach (var skin in skins)
        {
            if (skin.id == id) return skin;
        }

        DebugLogger.LogError("Null skin data " + id);
        return null;
    }

    /// <summary>Wears the skin of an id; without its data the figure keeps what it wears.</summary>
    public bool Wear(int id)
    {
        var skin = Find(id);
        if (skin is null) return false;
        Paint(skin);
        WornId = id;
        return true;
    }

    public void Paint(SkinData skin)
    {
        var renderers = new Dictionary<string, List<MeshRenderer>>();
        Collect(Transform, renderers);
        if (Colour(skin.materialsHead, 0) is { } face) Recolour(renderers, SkinParts, face);
        if (Colour(skin.materialsBody, 0) is { } shirt) Recolour(renderers, ShirtParts, shirt);
        if (Colour(skin.materialsBody, 1) is { } left) Recolour(renderers, new[] { "LeftLegUpper" }, left);
        if ((Colour(skin.materialsBody, 2) ?? Colour(skin.materialsBody, 1)) is { } right) Recolour(renderers, new[] { "RightLegUpper" }, right);
        DressHat(Colour(skin.materialsHead, 1));
    }

    private static Color? Colour(MaterialData[] materials, int index) => index < materials.Length ? materials[index].color : null;

    private static void Recolour(Dictionary<string, List<MeshRenderer>> renderers, string[] names, Color color)
    {
        foreach (var name in names)
        {
            if (!renderers.TryGetValue(name, out var parts)) continue;
            foreach (var part in parts) part.Color = color;
        }
    }

    private static void Collect(Transform at, Dictionary<string, List<MeshRenderer>> renderers)
    {
        if (at.GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            if (!renderers.TryGetValue(at.GameObject.Name, out var list)) renderers[at.GameObject.Name] = list = new List<MeshRenderer>();
            list.Add(renderer);
        }

        for (var i = 0; i < at.ChildCount; i++) Collect(at.GetChild(i), renderers);
    }

    /// <summary>A brimmed hat on the head, in the hat's colour; a skin without one takes the hat off.</summary>
    private void DressHat(Color? color)
    {
        var torso = FindChild(Transform, "Torso");
        if (torso is null) return;
        var hat = FindChild(torso, HatName);
        if (color is null)
        {
            hat?.GameObject.SetActive(false);
            return;
        }

        if (hat is null)
        {
            hat = GameObject.CreateChild(HatName, torso).Transform;
            hat.LocalPosition = HatOnHead;
            Part(hat, "Brim", Vector3.Zero, HatBrim);
            Part(hat, "Crown", new Vector3(0f, HatCrown.Y / 2f, 0f), HatCrown);
        }

        hat.GameObject.SetActive(true);
        for (var i = 0; i < hat.ChildCount; i++)
        {
            if (hat.GetChild(i).GameObject.GetComponent<MeshRenderer>() is { } part) part.Color = color.Value;
        }
    }

    private static void Part(Transform parent, string name, Vector3 position, Vector3 scale)
    {
        var part = GameObject.CreateChild(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>().Shape = PrimitiveShape.Cylinder;
    }

    private static Transform? FindChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child;
        }

        return null;
    }
}
