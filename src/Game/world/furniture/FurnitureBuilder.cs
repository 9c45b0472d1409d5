using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Puts the furniture of the data file into the game scene: the houses with their doors, the chests on the map
/// (and the chest that houses, camps and guarded zones copy), the camp's information board and leaderboard, the
/// ponds; and beside them the rod and the flashlight, the player's flashlight spot and the fishing screen.
/// </summary>
public static class FurnitureBuilder
{
    public const float SpotRange = 22f;
    public const float SpotAngle = 55f;
    public const float SpotIntensity = 2.2f;
    public static readonly Color SpotColor = new(1f, 0.95f, 0.8f, 1f);

    public static void Build(Kelvo_GameController game)
    {
        var data = FurnitureData.Load();
        var layout = WorldFiles.LoadLayout(WorldFiles.DefaultDirectory);
        UtilityToolTemplates.Register();
        var world = game.worldController?.worldBehavior;
        var parent = world is not null ? GameObject.CreateChild("Furniture", world.Transform).Transform : new GameObject("Furniture").Transform;

        var chestTemplate = ChestBuilder.CreateTemplate();
        if (game.objPool is { } pools) pools.chest = chestTemplate;
        foreach (var spot in data.chests)
        {
            if (layout.Find(spot) is { } at) ChestBuilder.Place(parent, chestTemplate, at.Position);
        }

        foreach (var house in data.houses)
        {
            if (layout.Find(house.spot) is not { } at) continue;
            var door = HouseBuilder.Build(parent, at.Position, house);
            world?.buildings.Add(door);
        }

        if (data.infoBoard.Length > 0 && layout.Find(data.infoBoard) is { } boardSpot)
        {
            var board = CampBoardsBuilder.BuildInformation(parent, boardSpot.Position);
            world?.buildings.Add(board);
        }

        if (data.leaderboard.Length > 0 && layout.Find(data.leaderboard) is { } rankSpot && world is not null)
        {
            world.leaderBoard = CampBoardsBuilder.BuildLeaderboard(parent, rankSpot.Position, data.rivals);
        }

        foreach (var pond in data.ponds)
        {
            if (layout.Find(pond.spot) is { } at) PondBuilder.Build(parent, at.Position, pond.radius);
        }

        AddPlayerSpot(game.worldController?.playerBehavior);
        AddFishingScreen(game.uiController);
    }

    /// <summary>The light the flashlight casts at night: a spot ahead of the player, a little downward, off at first.</summary>
    public static Light? AddPlayerSpot(Kelvo_PlayerBehavior? player)
    {
        var graphic = player?.playerGraphic;
        if (player is null || graphic is null) return null;
        if (graphic.spotLight is not null) return graphic.spotLight.GetComponent<Light>();
        var spot = GameObject.CreateChild("FlashlightSpot", player.Transform);
        spot.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.3f);
        spot.Transform.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        var light = spot.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Range = SpotRange;
        light.SpotAngle = SpotAngle;
        light.Intensity = SpotIntensity;
        light.Color = SpotColor;
        graphic.spotLight = spot;
        spot.SetActive(false);
        return light;
    }

    private static void AddFishingScreen(Kelvo_UIController? screens)
    {
        var canvas = screens?.GetComponent<RectTransform>();
        if (screens is null || canvas is null) return;
        var fishing = FishingScreenBuilder.Build(canvas);
        screens.uis.Add(fishing);
        ResourceLinks.FishingScreen = fishing;
    }
}
