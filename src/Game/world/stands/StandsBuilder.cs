/*
 * Assembles the tool and skin stands in code and wires their fields, leaving prices, offers and
 * visible figures to the stands' own initialisation. Build reads the stand data and the layout,
 * then passes each spot it finds to a builder method. Tool stands share one group object that
 * refills them, while skin stands are independent of each other. Both kinds get their ad panel
 * from the same helper, which returns the parts that the stand later writes to or hides. Build
 * must run before the stands are initialised.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Skins;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Puts the stands of the data file into the game scene at their layout spots, facing the campfire: the group of
/// tool stands (a pedestal with a seat for the offered drop) and the skin stands (a platform with a figure of the
/// default skin and one of the stand's skin), each with its ad counter above; gives the player the second rig that
/// skins dress; and hands the stands to the world controller, which initialises them at scene start.
/// </summary>
public static class StandsBuilder
{
    /// <summary>
    /// Just above the pedestal's top board: the board is centred at 0.9 + 0.03 and is 0.06 thick,
    /// so its surface lies at 0.96, and the seat is 0.09 higher.
    /// </summary>
    public const float SeatHeight = 1.05f;
    public const float CounterHeight = 2.1f;
    public const float SkinPromptHeight = 2.4f;
    public const float SkinCounterHeight = 2.9f;
    public static readonly Vector3 PedestalSize = new(0.9f, 0.9f, 0.9f);
    public static readonly Vector2 CounterSize = new(210f, 80f);
    public static readonly Color PlatformColor = new(0.46f, 0.42f, 0.36f, 1f);

    /// <summary>
    /// The seed fixes only the tool group's draws, so the same sequence of draws gives the same
    /// offers; without one the group keeps its own Random.
    /// </summary>
    public static void Build(Kelvo_GameController game, int? seed = null)
    {
        var world = game.worldController;
        var player = world?.playerBehavior;
        if (player is not null) SecondRigBuilder.Add(player);
        if (world is null)
        {
            DebugLogger.LogError("Null world controller for the stands");
            return;
        }

        var data = StandsData.Load();
        var layout = WorldFiles.LoadLayout(WorldFiles.DefaultDirectory);
        // Without a world behaviour the parent is null and the stands become root objects.
        var parent = world.worldBehavior?.Transform;
        world.toolInMap = BuildToolStands(parent, layout, data.toolStands, seed);
        var skins = new List<Kelvo_SkinInMap>();
        foreach (var stand in data.skinStands)
        {
            // A spot the layout lacks is skipped without a log, so the array can be shorter than
            // the data list.
            if (layout.Find(stand.spot) is { } at) skins.Add(BuildSkinStand(parent, at.Position, stand.idSkin));
        }

        world.skinInMaps = skins.ToArray();
    }

    public static Kelvo_ToolInMap BuildToolStands(Transform? parent, WorldLayout layout, IReadOnlyList<string> spots, int? seed = null)
    {
        // The stands hang under one root because the group destroys its own object when nothing is
        // left to offer, and they must go with it.
        var root = parent is null ? new GameObject("ToolStands") : GameObject.CreateChild("ToolStands", parent);
        var group = root.AddComponent<Kelvo_ToolInMap>();
        if (seed is { } value) group.Random = new Random(value);
        var stands = new List<Kelvo_ToolItemInMap>();
        foreach (var spot in spots)
        {
            if (layout.Find(spot) is { } at) stands.Add(BuildToolStand(root.Transform, at.Position, group));
        }

        group.toolItemInMaps = stands.ToArray();
        return group;
    }

    public static Kelvo_ToolItemInMap BuildToolStand(Transform parent, Vector3 position, Kelvo_ToolInMap group)
    {
        var root = GameObject.CreateChild("ToolStand", parent);
        root.Transform.Position = position;
        FurnitureShapes.FaceCamp(root.Transform);
        FurnitureShapes.Solid(root.Transform, "Pedestal", new Vector3(0f, PedestalSize.Y / 2f, 0f), PedestalSize, FurnitureShapes.DarkPlank);
        FurnitureShapes.Part(root.Transform, "Top", PrimitiveShape.Box, new Vector3(0f, PedestalSize.Y + 0.03f, 0f), new Vector3(1.05f, 0.06f, 1.05f), FurnitureShapes.Plank);
        var stand = root.AddComponent<Kelvo_ToolItemInMap>();
        // A sale reports back through this link; without it the kind would stay on offer and the
        // emptied stand would not be refilled.
        stand.group = group;
        // The seat is a separate object because each offer may rewrite its angles. With no seat
        // the stand itself would be turned, losing its facing and tilting the pedestal and
        // counter.
        var seat = GameObject.CreateChild("Seat", root.Transform).Transform;
        seat.LocalPosition = new Vector3(0f, SeatHeight, 0f);
        stand.posModel = seat;
        var counter = Counter(root.Transform, CounterHeight);
        stand.countAdsText = counter.Label;
        stand.iconAds = counter.Icon;
        return stand;
    }

    public static Kelvo_SkinInMap BuildSkinStand(Transform? parent, Vector3 position, int idSkin)
    {
        var root = parent is null ? new GameObject("SkinStand" + idSkin) : GameObject.CreateChild("SkinStand" + idSkin, parent);
        // This is a world position, so an offset on the parent does not shift the stand from its
        // layout spot.
        root.Transform.Position = position;
        FurnitureShapes.FaceCamp(root.Transform);
        FurnitureShapes.Solid(root.Transform, "Platform", new Vector3(0f, 0.1f, 0f), new Vector3(1.3f, 0.2f, 1.3f), PlatformColor);
        var stand = root.AddComponent<Kelvo_SkinInMap>();
        // Set before initialisation, which looks up ownership by this id and changes it to 0 if
        // the player already wears that skin.
        stand.idSkin = idSkin;
        var standing = GameObject.CreateChild("Figures", root.Transform).Transform;
        // The platform is 0.2 high and centred at 0.1, so the figures' feet belong at 0.2.
        standing.LocalPosition = new Vector3(0f, 0.2f, 0f);
        stand.skinDefault = SecondRigBuilder.StillFigure(standing, "SkinDefault").GameObject;
        var second = SecondRigBuilder.StillFigure(standing, "Skin2");
        stand.skinModel2 = second.GameObject.AddComponent<Kelvo_FigureSkin>();
        stand.parentIndicator = FurnitureShapes.Anchor(root.Transform, SkinPromptHeight);
        var counter = Counter(root.Transform, SkinCounterHeight);
        // Buying the skin hides this whole panel; a tool stand keeps no canvas reference, as its
        // panel serves one offer after another.
        stand.canvasAds = counter.Canvas;
        stand.countAdsText = counter.Label;
        stand.iconAds = counter.Icon;
        return stand;
    }

    /// <summary>The ad panel over a stand: the "AD" badge and the watched/needed count.</summary>
    private static (GameObject Canvas, Label Label, GameObject Icon) Counter(Transform root, float height)
    {
        var canvas = UIBuilder.CreateWorldCanvas("Ads", root, CounterSize);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        canvas.ReferenceDistance = 6f;
        var rect = canvas.RectTransform;
        var back = UiWidgets.HudPanel("Back", rect);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;

        var icon = UIBuilder.CreateImage("AdIcon", rect, UiStyle.Ember);
        icon.RaycastTarget = false;
        icon.CornerRadius = UiStyle.RadiusSmall;
        UiWidgets.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(-56f, 0f), new Vector2(64f, 44f));
        var ad = UIBuilder.CreateLabel("AD", icon.RectTransform, "AD", UiStyle.FontHud);
        ad.Color = UiStyle.Text;
        ad.RaycastTarget = false;
        ad.RectTransform.Stretch();

        // A sibling of the badge, so hiding the icon takes the "AD" text with it but leaves the
        // count. It stays empty until the stand's initialisation writes it.
        var count = UIBuilder.CreateLabel("Count", rect, string.Empty, UiStyle.FontHeading);
        count.Color = UiStyle.Gold;
        count.RaycastTarget = false;
        UiWidgets.Place(count.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(120f, 64f));
        return (canvas.GameObject, count, icon.GameObject);
    }
}
