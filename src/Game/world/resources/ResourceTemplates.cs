using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// The templates of the world items for the object pools, one per kind of the tool data: a body on the
/// "Resource" layer with a solid box and gravity, the kind's behaviour, and its model under a first child (a
/// tool drop builds its level's model there itself). All blueprints share one drop.
/// </summary>
public static class ResourceTemplates
{
    public static readonly Vector3 ItemBox = new(0.5f, 0.35f, 0.5f);
    public static readonly Vector3 PromptOffset = new(0f, 0.8f, 0f);

    /// <summary>Fills the item, drop and blueprint pools of <paramref name="pools"/> from the tool data.</summary>
    public static void FillPools(Kelvo_ObjectPool pools, Kelvo_ToolData toolData)
    {
        var items = new List<ToolPool>();
        var drops = new List<ToolPool>();
        foreach (var data in toolData.toolsRsData.Concat(toolData.toolsData))
        {
            var value = (int)data.toolType;
            var entry = new ToolPool { toolType = data.toolType, pool = new Pool(CreateTemplate(data)) };
            if (value >= Consts.StartTool && value <= Consts.EndBullet) drops.Add(entry);
            else items.Add(entry);
        }

        pools.rsToolPools = items.ToArray();
        pools.toolDropPools = drops.ToArray();
        var blueprint = toolData.toolsBlueprintData.Find(d => d.toolType == ToolType.BlueprintMap);
        pools.blueprintPools = blueprint is null
            ? Array.Empty<ToolPool>()
            : new[] { new ToolPool { toolType = ToolType.BlueprintMap, pool = new Pool(CreateTemplate(blueprint)) } };
    }

    public static GameObject CreateTemplate(ItemToolData data)
    {
        InteractionLayers.Define();
        var root = GameObject.CreateTemplate("Item" + data.toolType);
        root.Layer = InteractionLayers.Resource;
        var holder = GameObject.CreateChild("Model", root.Transform);
        var box = root.AddComponent<BoxCollider>();
        box.Size = ItemBox;
        box.Center = new Vector3(0f, ItemBox.Y / 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var prompt = GameObject.CreateChild("Prompt", root.Transform).Transform;
        prompt.LocalPosition = PromptOffset;

        var item = AddKind(root, data.toolType);
        item.toolType = data.toolType;
        item.myRigid = body;
        item.parentIndicator = prompt;
        if (item is Kelvo_ToolDrop drop) drop.colliderCollision = box;
        else if (data.models.Length > 0) data.models[0].model?.Instantiate(holder.Transform);
        return root;
    }

    /// <summary>The behaviour of an item kind, chosen by the kind's number.</summary>
    public static Kelvo_BaseResource AddKind(GameObject root, ToolType toolType)
    {
        var value = (int)toolType;
        if (value > Consts.FromToolBuilding || (value > Consts.StartTool && value < Consts.EndTool)) return root.AddComponent<Kelvo_ToolDrop>();
        if (value > Consts.EndTool && value <= Consts.EndBullet)
        {
            var box = root.AddComponent<Kelvo_BulletDrop>();
            box.gunType = Consts.SwitchBullet.FirstOrDefault(pair => pair.Value == toolType).Key;
            return box;
        }

        return toolType switch
        {
            ToolType.Wood => root.AddComponent<Kelvo_Wood>(),
            ToolType.Chit => root.AddComponent<Kelvo_Chit>(),
            ToolType.Coin => root.AddComponent<Kelvo_Coin>(),
            ToolType.Key => root.AddComponent<Kelvo_Key>(),
            _ when value >= Consts.StartToolRs1st && value <= Consts.EndToolRs1st => root.AddComponent<Kelvo_Food>(),
            _ when value is >= (int)ToolType.Metal and <= (int)ToolType.Metal4 => root.AddComponent<Kelvo_Metal>(),
            _ => root.AddComponent<Kelvo_Skin>(),
        };
    }
}
