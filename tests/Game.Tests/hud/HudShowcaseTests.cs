/*
 * Runs the scripted showcase scene headlessly with a single tree until its script reports it is
 * done, then checks what the run left in the save, the bar and the log.
 */
using Campfire.Engine;
using Campfire.Game.DevTools;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Hud;

[Collection("Game")]
public sealed class HudShowcaseTests
{
    [Fact]
    public void TheScriptedPlayerWalksToATreeChopsItDownAndGathersItsWood()
    {
        using var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        host.App.Settings.Options["trees"] = "1";
        host.App.Scenes.Register(0, HudShowcase.Name, HudShowcase.Build);
        host.LoadScene(0);
        var script = host.App.FindObjectOfType<ChopScript>()!;

        Assert.True(host.StepUntil(() => script.Done, 60 * 30));
        Assert.Equal(1, script.Felled);
        // Stored amounts are one below the real count, so 2 means three logs.
        Assert.True(DataManager.GetUserTool(ToolType.Wood) >= 2, "the tree's three logs were gathered");
        Assert.Equal(ToolType.Axe, Kelvo_UIGame.Instance!.SelectedSlot!.ToolType);
        Assert.Empty(host.LogSink.Errors);
    }
}
