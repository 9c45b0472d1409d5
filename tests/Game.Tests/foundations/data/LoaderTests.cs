/*
 * Runs GameDataLoader against a temporary folder to check how it copes with missing, damaged and
 * partly linked files. Each test writes just the JSON files it cares about, loads the folder, and
 * then inspects the returned content together with the logged errors. The loader is expected to
 * carry on after a bad file, so errors are read from the log and not caught as exceptions.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Data;

[Collection("Game")]
public sealed class LoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own empty folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("campfire-data").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MissingFilesAreOneErrorEachAndLeaveEmptyAssets()
    {
        using var host = new HeadlessHost();
        var content = GameDataLoader.Load(folder);
        Assert.Empty(content.GameData.toolData.All());
        // An empty folder gives one error per expected file, so this number must change when the
        // loader reads more or fewer files.
        Assert.Equal(9, host.LogSink.Errors.Count());
        Assert.Contains("Null data file tools.json", host.LogSink.Errors);
    }

    [Fact]
    public void ADamagedFileIsLoggedAndTheOthersStillLoad()
    {
        using var host = new HeadlessHost();
        // The JSON breaks off inside a record, so parsing fails, while the valid enemies file must
        // still be read.
        File.WriteAllText(Path.Combine(folder, "tools.json"), "{ \"toolsData\": [ { \"toolType\": \"Axe\", ");
        File.WriteAllText(Path.Combine(folder, "enemies.json"), "{ \"enemies\": [ { \"enemyType\": \"Wolf\", \"hp\": 90 } ] }");
        var content = GameDataLoader.Load(folder);
        Assert.Contains(host.LogSink.Errors, e => e.StartsWith("Bad data file tools.json", StringComparison.Ordinal));
        Assert.Equal(90, content.GameData.GetEnemyData(EnemyType.Wolf)!.hp);
    }

    [Fact]
    public void ModelNamesAreLinkedToTheLibraryAndAnUnknownNameIsLoggedOnce()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(folder, "models.json"),
            "{ \"models\": [ { \"name\": \"axe_0\", \"parts\": [ { \"shape\": \"Cylinder\", \"scale\": [0.1, 0.7, 0.1], \"color\": \"#7A5230\" } ] } ] }");
        File.WriteAllText(Path.Combine(folder, "tools.json"),
            "{ \"toolsData\": [ { \"toolType\": \"Axe\", \"models\": [ { \"model\": \"axe_0\" }, { \"model\": \"axe_9\" }, { \"model\": \"axe_9\" } ] } ] }");
        var content = GameDataLoader.Load(folder);
        var axe = content.GameData.toolData.GetData(ToolType.Axe)!;
        Assert.NotNull(axe.models[0].model!.Model);
        Assert.Null(axe.models[1].model!.Model);
        // Two entries name axe_9, yet the unknown name is reported once; both are left without a
        // model.
        Assert.Equal(1, host.LogSink.Count("Null model axe_9"));

        var built = axe.models[0].model!.Instantiate(null)!;
        var renderer = built.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(PrimitiveShape.Cylinder, renderer.Shape);
        Assert.Equal(Color.FromHex("#7A5230"), renderer.Color);
    }
}
