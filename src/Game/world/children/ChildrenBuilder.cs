using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Puts the missing children into the game scene: the enemy camps and the children's guarded houses with their
/// locks (all initialised with the world's buildings, before the campfire), the children's templates in the
/// object pool, and the location view that the information board opens.
/// </summary>
public static class ChildrenBuilder
{
    /// <summary>Metres from the camp to the edge of the location view's map.</summary>
    public const float MapRadius = 100f;

    public static void Build(Kelvo_GameController game, string? dataDirectory = null, WorldLayout? layout = null)
    {
        var data = ChildrenData.Load(dataDirectory);
        layout ??= WorldFiles.LoadLayout(WorldFiles.DefaultDirectory);
        var world = game.worldController?.worldBehavior;
        var parent = world is not null ? GameObject.CreateChild("Children", world.Transform).Transform : new GameObject("Children").Transform;
        if (game.objPool is { } pools) pools.kids = ChildTemplates.CreateAll();
        else DebugLogger.LogError("Null object pool for the children");

        foreach (var camp in data.camps)
        {
            if (layout.Find(camp.spot) is not { } at) continue;
            world?.buildings.Add(MonsterCampBuilder.Build(parent, at.Position, camp));
        }

        var houses = new Dictionary<KidColor, Vector3>();
        foreach (var house in data.houses)
        {
            if (layout.Find(house.spot) is not { } at) continue;
            var built = KidHouseBuilder.Build(parent, at.Position, house, out var padlock);
            world?.buildings.Add(built);
            world?.buildings.Add(padlock);
            houses[house.kidColor] = at.Position;
        }

        AddLocationView(game.uiController, houses);
    }

    private static void AddLocationView(Kelvo_UIController? screens, IReadOnlyDictionary<KidColor, Vector3> houses)
    {
        var canvas = screens?.GetComponent<RectTransform>();
        if (screens is null || canvas is null)
        {
            DebugLogger.LogError("Null screen controller for the location view");
            return;
        }

        screens.uis.Add(ViewLocationBuilder.Build(canvas, houses, MapRadius));
        Kelvo_BoardInformation.OpenViewLocation = Kelvo_UIController.ShowUI<Kelvo_UIViewLocation>;
    }
}
