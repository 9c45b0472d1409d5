/*
 * Checks the game's own children data against the map layout and the enemy data, without running
 * the game. Each house or camp must name a spot in the layout, lie inside the map's edge at its
 * unlock level and have guards of known types.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.World;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Children;

[Collection("Game")]
public sealed class ChildrenContentTests
{
    /// <summary>Room around a camp's centre that its guards and its house take.</summary>
    private const float CampReach = 9f;

    [Fact]
    public void EachChildHasOneGuardedHouseThatTheMapReachesOnceTheFireWakesIt()
    {
        using var host = new HeadlessHost();
        var data = ChildrenData.Load(Path.Combine(RepositoryAssets.Folder, "data"));
        var layout = WorldLayout.LoadFile(MapAssets.PathOf("map/layout.txt"));
        var enemies = RepositoryAssets.Content().GameData;
        var unitRadius = new GameObject("Edge").AddComponent<MapLimitRing>().UnitRadius;

        // Comparing the sorted colours with the whole enum catches a missing colour as well as a
        // doubled one.
        Assert.Equal(Enum.GetValues<KidColor>(), data.houses.Select(h => h.kidColor).Order());
        // Unlock levels must not fall as the colours go up: 1, 2, 2, 4 would pass and 1, 3, 2, 4
        // would not.
        Assert.Equal(data.houses.OrderBy(h => h.kidColor).Select(h => h.lvCampfireUnlock), data.houses.Select(h => h.lvCampfireUnlock).Order());
        Assert.NotEmpty(data.camps);
        foreach (var camp in data.houses.Cast<CampData>().Concat(data.camps))
        {
            var spot = layout.Find(camp.spot);
            Assert.True(spot is not null, camp.spot);
            // The limit's scale grows by one per fire level, so a camp is measured against the
            // edge at the level that wakes it.
            var edge = (CampBuilder.MapLimitBaseScale + camp.lvCampfireUnlock) * unitRadius;
            var distance = Mathf.GroundDistance(Vector3.Zero, spot!.Value.Position);
            Assert.True(distance + CampReach < edge, $"{camp.spot} lies {distance:0} m out, past the map's edge of {edge:0} m at level {camp.lvCampfireUnlock}");
            Assert.NotEmpty(camp.guards);
            Assert.All(camp.guards, g => Assert.True(g.amount > 0 && enemies.GetEnemyData(g.enemyType) is not null, camp.spot + " " + g.enemyType));
        }

        Assert.Empty(host.LogSink.Errors);
    }
}
