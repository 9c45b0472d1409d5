/*
 * Checks what a rescue changes and when it may happen. Each test opens a padlock with ChildrenRig
 * to get a child, then uses its prompt action, tries to pick it up or brings it into reach in easy
 * mode. Saved flag, rescue count, change event, analytics and view must agree, and a repeated
 * rescue must leave them as they were.
 */
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.Children;

[Collection("Game")]
public sealed class RescueTests
{
    [Fact]
    public void RescuingTheBlueChildLogsItsIndexSavesItsFlagCountsOnceAndMarksTheView()
    {
        using var rig = new ChildrenRig();
        rig.AddHouse(KidColor.Blue, 5, out var padlock);
        rig.Load();
        var heard = new List<KidColor>();
        DataManager.OnChangeRecusedKidEvent += heard.Add;
        var child = rig.OpenWithKey(padlock);

        // Runs the prompt's action directly, without the player or a tap.
        Assert.True(child.ActionIndicator());
        rig.Host.Step();

        var logged = Assert.Single(rig.Events(Kelvo_Children.RescueEvent));
        var index = Assert.Single(logged.Parameters);
        // The parameter's text has the form name=value, so the part after the equals sign is the
        // logged index: 2 for Blue, sent as text and not as a number.
        Assert.Equal(("index", "2", AnalyticsValueType.Text), (index.Name, index.ToString().Split('=')[1], index.Type));
        Assert.Equal(1, rig.Spawning.Enemies.Services.Store.GetInt("recuse_kid_Blue", 0));
        Assert.Equal(1, DataManager.GetCountRecusedKid());
        Assert.Equal(new[] { KidColor.Blue }, heard);
        Assert.True(child.IsDestroyed);
        Assert.True(rig.View.uiChildrenMissing[2]!.IsFound);
        // Yellow's row unlocks because it follows Blue, though Yellow itself is not rescued.
        Assert.True(rig.View.uiChildrenMissing[3]!.IsUnlocked);
        Assert.Equal(Lang.Translate(Campfire.Game.UI.Kelvo_UIChildrenMissing.FoundTerm), rig.View.uiChildrenMissing[2]!.statusText!.Text);

        // The same child again, from a house reopened after a reload, or the same prompt twice: nothing more.
        child.Rescue();
        // A second Blue child, made straight from the pool, shows that the saved flag stops the
        // repeat and not just the state of the first object.
        var again = Kelvo_ObjectPool.Instance!.InsKid(KidColor.Blue, null)!.GetComponent<Kelvo_Children>()!;
        again.Rescue();
        rig.Host.Step();
        Assert.Single(rig.Events(Kelvo_Children.RescueEvent));
        Assert.Equal(1, DataManager.GetCountRecusedKid());
        Assert.Equal(new[] { KidColor.Blue }, heard);
        // The extra child still leaves the scene although nothing is counted for it.
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void AChildCannotBePickedUpItsPromptSaysRescue()
    {
        using var rig = new ChildrenRig();
        rig.AddHouse(KidColor.Green, 5, out var padlock);
        rig.Load();
        var child = rig.OpenWithKey(padlock);
        rig.Host.Step();

        child.HoldObj();
        // A second gives a pickup time to start its flight to the player, had HoldObj begun one.
        rig.Host.AdvanceScaled(1);

        Assert.False(child.IsDestroyed);
        Assert.False(child.FlyToPlayer);
        Assert.Equal(Kelvo_Children.RescueTerm, child.nameIndicator);
        Assert.False(DataManager.GetRecusedKid(KidColor.Green));
    }

    /// <summary>
    /// Easy mode and a finished tutorial are both needed; with either missing, the child shows its
    /// prompt and waits.
    /// </summary>
    [Theory]
    [InlineData(true, Consts.EndTutor, true)]
    [InlineData(true, 5, false)]
    [InlineData(false, Consts.EndTutor, false)]
    public void InEasyModeAfterTheTutorialAChildInReachIsRescuedWithoutATap(bool easy, int tutorialStep, bool rescued)
    {
        using var rig = new ChildrenRig();
        rig.AddHouse(KidColor.Red, 5, out var padlock);
        rig.Load();
        PlayerLinks.EasyMode = () => easy;
        DataManager.UserTutorial = tutorialStep;
        var child = rig.OpenWithKey(padlock);

        // Stands in for the player coming into reach: this call either rescues at once or displays
        // the prompt.
        child.CheckDisplayIndicator();
        rig.Host.Step();

        Assert.Equal(rescued, DataManager.GetRecusedKid(KidColor.Red));
        Assert.Equal(rescued, child.IsDestroyed);
        Assert.Equal(!rescued, child.Displaying);
    }
}
