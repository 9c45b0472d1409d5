/*
 * Builds the crafting table's object with its collider, level models, prompt anchor and sign, and
 * hands the parts to a Kelvo_TableCraft. Build places and turns the root first, then hangs
 * everything else under it, so the children follow its pose. AddSign and Count create the two
 * number labels empty, and only references to them are stored here. The finished table joins the
 * world's building list when a world is given; with null it is still built and returned.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Puts the crafting table in the camp at the layout's spot, turned toward the fire, with its model of each
/// crafting level and a small sign of the planks and screws at hand. The world initialises it with its buildings.
/// </summary>
public static class CraftingTableBuilder
{
    public const string Spot = "crafting_table";
    public const string ModelPrefix = "craft_table_";
    public static readonly Vector3 Size = new(1.8f, 1f, 1f);

    public static Kelvo_TableCraft Build(Transform parent, WorldLayout layout, ModelLibrary models, Kelvo_WorldBehavior? world)
    {
        var root = GameObject.CreateChild("CraftingTable", parent);
        // A layout without the spot puts the table at the world origin.
        root.Transform.Position = layout.Find(Spot)?.Position ?? Vector3.Zero;
        // The camp is taken to be at the world origin, so the negated position points to it.
        var toCamp = -root.Transform.Position;
        // Within 10 cm of the origin there is no usable direction and the rotation is left alone.
        // Height is dropped to keep the table upright: from (3, 0, 4) it faces (-3, 0, -4).
        if (toCamp.LengthSquared() > 0.01f) root.Transform.Rotation = Rotations.LookRotation(new Vector3(toCamp.X, 0f, toCamp.Z));
        BuildingTemplates.DefineLayer();
        root.Layer = BuildingTemplates.BuildingLayer;
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = Size;
        // Raised by half its height, the box spans 0 to 1 above the root instead of sinking
        // halfway below it.
        solid.Center = new Vector3(0f, Size.Y / 2f, 0f);

        var table = root.AddComponent<Kelvo_TableCraft>();
        table.parentModel = GameObject.CreateChild("Model", root.Transform).Transform;
        var levels = new List<GameObject?>();
        // Stops at the first missing model, so an index in the list equals its level: with levels
        // 0, 1 and 3 in the library, only 0 and 1 are taken.
        for (var level = 0; models.Find(ModelPrefix + level) is { } model; level++)
        {
            // Level 0 is also built as the visible model; without it, curModel stays unset and the
            // list is empty.
            if (level == 0) table.curModel = ModelBuilder.Build(model, table.parentModel);
            levels.Add(ModelBuilder.BuildTemplate(model));
        }

        table.models = levels.ToArray();
        var anchor = GameObject.CreateChild("PromptAnchor", root.Transform).Transform;
        anchor.LocalPosition = new Vector3(0f, 1.7f, 0f);
        table.parentIndicator = anchor;
        AddSign(table, root.Transform);
        world?.buildings.Add(table);
        return table;
    }

    private static void AddSign(Kelvo_TableCraft table, Transform root)
    {
        var canvas = UIBuilder.CreateWorldCanvas("Sign", root, new Vector2(260f, 60f));
        canvas.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        canvas.ReferenceDistance = 6f;
        var rect = canvas.RectTransform;
        var back = UiWidgets.HudPanel("Back", rect);
        back.RectTransform.Stretch();
        table.plankText = Count(rect, "item_wood", -65f);
        table.screwText = Count(rect, "item_metal", 65f);
    }

    /// <summary>
    /// Lays out one icon and number pair around x: for 65 the icon is centred at 35 and the label
    /// at 87, reaching 122, inside the sign's half width of 130.
    /// </summary>
    private static Label Count(RectTransform sign, string sprite, float x)
    {
        var icon = UIBuilder.CreateImage("Icon", sign, Color.White);
        icon.RaycastTarget = false;
        icon.Sprite = new SpriteRef(sprite).ToSprite();
        UiWidgets.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x - 30f, 0f), new Vector2(40f, 40f));
        var label = UiWidgets.Caption("Count", sign, string.Empty, UiStyle.FontHud + 6f);
        UiWidgets.Place(label.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x + 22f, 0f), new Vector2(70f, 44f));
        return label;
    }
}
