/*
 * Checks the shipped stand data against the shipped world layout and skin list, so that a stand
 * naming an unknown spot or skin fails here instead of in the game.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Stands;

public sealed class StandsDataTests
{
    [Fact]
    public void TheShippedStandsStandAtSpotsOfTheLayoutAndShowSkinsOfTheSkinList()
    {
        var data = StandsData.Load(Path.Combine(RepositoryAssets.Folder, "data"));
        var layout = WorldLayout.LoadFile(Path.Combine(RepositoryAssets.Folder, "map", WorldFiles.LayoutFile));
        var spots = layout.Spots.Select(s => s.Name).ToHashSet();
        var skins = RepositoryAssets.Content().GameData.SkinPlayerData.skinDatas.Select(s => s.id).ToHashSet();

        Assert.NotEmpty(data.toolStands);
        Assert.NotEmpty(data.skinStands);
        Assert.All(data.toolStands, spot => Assert.Contains(spot, spots));
        Assert.All(data.skinStands, stand =>
        {
            Assert.Contains(stand.spot, spots);
            Assert.Contains(stand.idSkin, skins);
            // Id 0 is the default skin, which a stand may hold after a swap but must not sell. The
            // upper bound keeps the id within what the save accepts.
            Assert.InRange(stand.idSkin, 1, SavedRanges.MaxSkinIndex);
        });
        // Each skin may have only one stand.
        Assert.Equal(data.skinStands.Count, data.skinStands.Select(s => s.idSkin).Distinct().Count());
    }
}
