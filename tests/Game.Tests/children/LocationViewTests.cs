/*
 * Checks the rows of the missing-children view, which run Green, Red, Blue, Yellow. ChildrenRig
 * saves the rescued colours before it builds the view, so loading must restore them, while
 * FoundChildren reports a find during play. The other tests cover a change of language, the map
 * markers and opening the view as a popup.
 */
using System.Numerics;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Children;

[Collection("Game")]
public sealed class LocationViewTests
{
    /// <summary>
    /// A row is unlocked if it is the first, if its own child is found or if the row before it is
    /// found. With Red alone, Green is unlocked as first, Red as found and Blue as the next, while
    /// Yellow stays locked.
    /// </summary>
    [Theory]
    [InlineData(new KidColor[0], new[] { false, false, false, false }, new[] { true, false, false, false })]
    [InlineData(new[] { KidColor.Red }, new[] { false, true, false, false }, new[] { true, true, true, false })]
    [InlineData(new[] { KidColor.Yellow, KidColor.Green }, new[] { true, false, false, true }, new[] { true, true, false, true })]
    [InlineData(new[] { KidColor.Blue, KidColor.Red, KidColor.Green, KidColor.Yellow }, new[] { true, true, true, true }, new[] { true, true, true, true })]
    public void TheViewShowsEverySavedRescueWhateverTheOrder(KidColor[] rescued, bool[] found, bool[] unlocked)
    {
        using var rig = new ChildrenRig(0, rescued);
        rig.Load();

        var rows = rig.View.uiChildrenMissing.Select(r => r!).ToArray();
        Assert.Equal(found, rows.Select(r => r.IsFound));
        Assert.Equal(unlocked, rows.Select(r => r.IsUnlocked));
        Assert.All(rows.Where(r => r.IsFound), r => Assert.Equal(Lang.Translate(Kelvo_UIChildrenMissing.FoundTerm), r.statusText!.Text));
        Assert.Empty(rig.Host.LogSink.Errors);
    }

    [Fact]
    public void FindingTheLastChildUncoversNoFurtherRowAndFindingTheFirstUncoversTheSecond()
    {
        using var rig = new ChildrenRig();
        rig.Load();
        var rows = rig.View.uiChildrenMissing.Select(r => r!).ToArray();

        // Yellow is the last row, so it unlocks itself and there is none after it to uncover.
        rig.View.FoundChildren(KidColor.Yellow);
        Assert.Equal(new[] { true, false, false, true }, rows.Select(r => r.IsUnlocked));
        // Green uncovers Red; Blue stays locked because Red, the row before it, is not found.
        rig.View.FoundChildren(KidColor.Green);
        Assert.Equal(new[] { true, true, false, true }, rows.Select(r => r.IsUnlocked));
        Assert.Equal(new[] { true, false, false, true }, rows.Select(r => r.IsFound));
        Assert.Empty(rig.Host.LogSink.Errors);
    }

    [Fact]
    public void ALanguageChangeRetranslatesEveryShownRow()
    {
        using var rig = new ChildrenRig(0, KidColor.Green);
        rig.Load();
        rig.View.Show();
        rig.Host.Step();

        // The language is switched before the change is announced, so rows that translate on the
        // announcement already get French.
        Lang.Current = "French";
        DataManager.Instance!.OnChangeLanguage(DataManager.Languages.ToList().IndexOf("French"));

        var rows = rig.View.uiChildrenMissing.Select(r => r!.statusText!.Text).ToArray();
        // Row 0 belongs to Green, the one child saved as rescued.
        Assert.Equal("RETROUVÉ", rows[0]);
        Assert.All(rows.Skip(1), text => Assert.Equal("DISPARU", text));
    }

    [Fact]
    public void TheBoardsPromptOpensTheViewThroughThePopupQueue()
    {
        using var rig = new ChildrenRig();
        // The rig's own view has no house positions, so a second view is built with Red's house 50
        // m north to give its marker a place.
        var houses = new Dictionary<KidColor, Vector3> { [KidColor.Red] = new(0f, 0f, 50f) };
        var view = ViewLocationBuilder.Build(ScreenKit.Canvas("Other", 0, null).RectTransform, houses, 100f);
        var marker = view.uiChildrenMissing[1]!.mapMarker!;
        Assert.False(marker.ActiveSelf);
        // Finding Green unlocks Red's row, and the marker appears with it; north on the ground
        // must come out as up on the map.
        view.FoundChildren(KidColor.Green);
        Assert.True(marker.ActiveSelf);
        Assert.True(marker.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y > 0f);

        rig.Load();
        Kelvo_BoardInformation.OpenViewLocation = Kelvo_UIController.ShowUI<Kelvo_UIViewLocation>;
        var board = CampBoardsBuilder.BuildInformation(new Engine.GameObject("Camp").Transform, new Vector3(9f, 0f, 5f));
        board.Init();
        Kelvo_BoardInformation.OpenViewLocation!();
        // The rig's view is expected rather than the one built above, because it is the one
        // registered with the screen controller.
        Assert.Same(rig.View, rig.Screens.CurrentPopup);
        Assert.True(rig.View.isShow);
    }
}
