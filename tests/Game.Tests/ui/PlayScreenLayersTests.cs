/*
 * Launches the game to its play screen at several screen sizes and checks the laid-out result for
 * overlap, draw order and pointer blocking. Play boots the game and waits until the screen can be
 * inspected. The tests then switch on pieces of the HUD by hand and call UISystem.Current.Rebuild,
 * which lays out the canvases and returns the drawn items in order. Rectangles must be read after
 * that call, or they would describe the layout before the change. Overlap is judged by an empty
 * intersection of two screen rectangles, and cover by which item comes later in the frame.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Ui;

/// <summary>The play screen of the real game on a second launch: what covers what, and where the notices go.</summary>
[Collection("Game")]
public sealed class PlayScreenLayersTests
{
    /// <summary>
    /// Three long texts shown together, so that each entry of notifiesText has a visible backing
    /// when the layout test walks them, with enough text to strain its width.
    /// </summary>
    private static readonly string[] LongNotices =
    {
        "Your fire is going out use wood to add more fire",
        "You are hungry find some fruit to eat",
        "The natives are coming to your camp",
    };

    /// <summary>
    /// The sizes range from narrow portrait (1080 by 2400) through a squarer tablet shape (1536 by
    /// 2048) to landscape, since the canvas scale and the room between the pieces change with the
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(518, 921)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    [InlineData(1280, 720)]
    public void NoticesSitOnTheirBackingAndNeverCrossAHudButtonAGaugeOrTheDayDisplay(int width, int height)
    {
        using var boot = Play(width, height);
        var hud = Kelvo_UIController.Instance!.uiGame!;
        // The map button, the day display and, further down, the compass are switched on by hand,
        // so the notices are tested against a crowded HUD whatever the launch left showing.
        hud.mapBtn!.GameObject.SetActive(true);
        hud.uiTimeDay!.SetActive(true);
        var notify = Kelvo_UIController.Instance.uiNotify!;
        foreach (var notice in LongNotices) notify.ShowNoti(notice, NotifyType.Warning);

        // The gauges' column, as the gauges take it, and the compass under it.
        var root = hud.GetComponent<RectTransform>()!;
        var gauges = new List<RectTransform>();
        // Gauges are built through the same UiWidgets placement helpers and hung on the HUD's
        // root. Each row adds two blockers, the track and its refill button, so three rows give
        // six.
        for (var row = 0; row < 3; row++)
        {
            var track = UiWidgets.GaugeTrack("Gauge" + row, root);
            UiWidgets.PlaceGauge(track, row);
            gauges.Add(track.RectTransform);
            gauges.Add(UiWidgets.RefillButton(track.RectTransform).RectTransform);
        }

        hud.compass!.SetActive(true);
        // The rebuild has to follow the last activation: the rectangles below come from this
        // layout, and the frame is kept to compare draw order.
        var frame = UISystem.Current.Rebuild();
        // The day count enters by its parent, so the whole box around the text has to stay clear
        // and not just the text.
        var hudPieces = new[] { hud.settingBtn!.RectTransform, hud.shopBtn!.RectTransform, hud.tutorBtn!.RectTransform, hud.mapBtn.RectTransform, hud.countDayText!.RectTransform.Parent!, hud.uiTimeDay.GetComponent<RectTransform>()!, hud.compass.GetComponent<RectTransform>()! };
        var blockers = hudPieces.Concat(gauges).ToArray();
        foreach (var gauge in gauges)
        {
            foreach (var piece in hudPieces)
            {
                Assert.True(gauge.GetScreenRect().Intersect(piece.GetScreenRect()).IsEmpty, $"{gauge.GameObject.Name} crosses {piece.GameObject.Name}");
            }
        }

        foreach (var text in notify.notifiesText)
        {
            var backing = text!.RectTransform.Parent!;
            Assert.True(backing.GameObject.ActiveInHierarchy);
            var pill = backing.GetScreenRect();
            var textBox = text.RectTransform.GetScreenRect();
            Assert.True(Inside(textBox, pill), $"{textBox} is not on its backing {pill}");

            // The text, at the size it was shrunk to, fits its box: nothing of it hangs off the backing.
            var pixelsPerUnit = textBox.Width / text.RectTransform.Rect.Width;
            // Without wrapping the width is unlimited, so an overlong line is measured at its full
            // length and fails the width check instead of being folded to fit. The measurement is
            // in canvas units and is scaled to pixels: in a box 400 units wide that takes 200 px,
            // a text of 380 units counts as 190 px.
            var wrapWidth = text.Wrap ? text.RectTransform.Rect.Width : float.PositiveInfinity;
            var drawn = UISystem.Current.TextMeasurer.Measure(text.Text, text.ResolvedFontSize, wrapWidth, "English") * pixelsPerUnit;
            Assert.True(drawn.X <= textBox.Width + 0.5f && drawn.Y <= textBox.Height + 0.5f, $"\"{text.Text}\" takes {drawn} px in a {textBox} px box");
            // Items are drawn in list order, so the backing must come first or it would paint over
            // its own text.
            Assert.True(IndexOf(frame, backing.GameObject) < IndexOf(frame, text.GameObject));

            foreach (var blocker in blockers)
            {
                Assert.True(blocker.GetScreenRect().Intersect(pill).IsEmpty, $"The notice {pill} crosses {blocker.GameObject.Name} {blocker.GetScreenRect()}");
            }
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void TheTutorialLineCoversNoneOfTheButtonsItTalksAbout(int width, int height)
    {
        using var boot = Play(width, height);
        var hud = Kelvo_UIController.Instance!.uiGame!;
        var notify = Kelvo_UIController.Instance.uiNotify!;
        notify.ShowTutorText("tutor2");
        // Showing every function button at once gives the widest spread of buttons that the line
        // could cover.
        foreach (var function in hud.funcItem) function!.GameObject.SetActive(true);
        UISystem.Current.Rebuild();

        // The text's parent is the bar drawn behind it, which is larger than the words and is what
        // would hide a button.
        var bar = notify.tutorText!.RectTransform.Parent!.GetScreenRect();
        var pieces = hud.funcItem.Select(f => f!.GetComponent<RectTransform>()!).Append(hud.scrollTool!.GetComponent<RectTransform>()!);
        foreach (var piece in pieces)
        {
            Assert.True(piece.GetScreenRect().Intersect(bar).IsEmpty, $"The tutorial line {bar} covers {piece.GameObject.Name} {piece.GetScreenRect()}");
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(518, 921)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void TheSprintButtonAndItsCountdownClearTheHudButtonsAndTheTutorialLineAlsoUnderTheBanner(int width, int height)
    {
        using var boot = Play(width, height);
        var hud = Kelvo_UIController.Instance!.uiGame!;
        var notify = Kelvo_UIController.Instance.uiNotify!;
        hud.mapBtn!.GameObject.SetActive(true);
        notify.ShowTutorText("tutor2");

        // The HUD as the top banner leaves it: its top edge moved down by the banner's height.
        hud.GetComponent<RectTransform>()!.Stretch(0f, 0f, 0f, TestAdScreen.BannerHeight);
        UISystem.Current.Rebuild();

        var blockers = new[] { hud.settingBtn!.RectTransform, hud.shopBtn!.RectTransform, hud.tutorBtn!.RectTransform, hud.mapBtn.RectTransform, notify.tutorText!.RectTransform.Parent! };
        // The countdown is represented by its parent box, like the tutorial line among the
        // blockers, so the check covers the full backing.
        foreach (var piece in new[] { hud.sprintBtn!.GetComponent<RectTransform>()!, hud.timeSprintText!.RectTransform.Parent! })
        {
            foreach (var blocker in blockers)
            {
                Assert.True(piece.GetScreenRect().Intersect(blocker.GetScreenRect()).IsEmpty, $"{piece.GameObject.Name} {piece.GetScreenRect()} crosses {blocker.GameObject.Name} {blocker.GetScreenRect()}");
            }
        }
    }

    [Fact]
    public void AShortNoticeGetsAShortPillAndAHiddenNoticeTakesItsPillWithIt()
    {
        using var boot = Play(720, 1280);
        var notify = Kelvo_UIController.Instance!.uiNotify!;
        notify.ShowNoti("Night is coming", NotifyType.Normal);
        var backing = notify.notifiesText[0]!.RectTransform.Parent!.GameObject;
        Assert.True(backing.ActiveSelf);
        UISystem.Current.Rebuild();
        var pill = backing.GetComponent<RectTransform>()!.GetScreenRect();
        // The pill follows its text between two limits: no narrower than twice its height, and
        // here clearly below the maximum width, which shows that a short notice does not get a
        // full-width backing.
        Assert.InRange(pill.Width, 2f * UiStyle.NoticeHeight, UiStyle.NoticeMaxWidth * 0.8f);
        Assert.Equal(UiStyle.NoticeHeight, pill.Height, 2);

        // The extra tenth of a second carries the clock past the end of the notice, so the check
        // does not depend on the exact step in which it expires.
        boot.Host.Advance(Kelvo_UINotify.NoticeSeconds + 0.1);
        Assert.False(backing.ActiveSelf);
        Assert.DoesNotContain(UISystem.Current.Rebuild().Items, i => i.Graphic.GameObject == backing);
    }

    [Fact]
    public void MarkersPromptsAndTheCampfireGaugeDrawUnderPopupsNoticesAndTheBanner()
    {
        using var boot = Play(720, 1280);
        var ui = Kelvo_UIController.Instance!;
        var camp = Campfire.Game.World.Kelvo_Campfire.Current!;
        Kelvo_IndicatorController.Instance!.DisplayClickBtn(camp.Transform, "pick", null, false, false);
        boot.Host.Advance(0.5);
        Kelvo_UIController.ShowUI<Kelvo_UITutorial>();
        ui.uiNotify!.ShowNoti("Night is coming", NotifyType.Normal);
        ui.uiNotify.ShowNextDay(1, 0);
        boot.Host.Advance(1);

        var items = UISystem.Current.Rebuild().Items;
        // World items are those on canvases that follow a world object or are rendered in world
        // space. The two assertions after this make sure that both the prompt and a world-space
        // item are present, as the order checks would otherwise prove less than they claim.
        var world = items.Where(i => i.Canvas.FollowsWorld || i.Canvas.RenderMode == CanvasRenderMode.WorldSpace).ToList();
        Assert.Contains(world, i => i.Graphic.GameObject.Name == "ClickPrompt");
        Assert.Contains(world, i => i.Canvas.RenderMode == CanvasRenderMode.WorldSpace);
        // Comparing only the last world item is enough: if world items sit at 0, 1 and 4, a popup
        // background at 5 or later is above all of them.
        var lastWorld = world.Max(i => IndexOf(items, i.Graphic.GameObject));
        var popup = Kelvo_UIController.GetUI<Kelvo_UITutorial>()!;
        Assert.True(popup.isShow);
        Assert.True(lastWorld < IndexOf(items, popup.bg!.GameObject));
        Assert.True(lastWorld < IndexOf(items, ui.uiNotify.notifiesText[0]!.RectTransform.Parent!.GameObject));
        Assert.True(lastWorld < IndexOf(items, ui.uiNotify.nextDay!));

        // The open popup takes the pointer over the prompt, so the prompt cannot be pressed through it.
        var prompt = world.First(i => i.Graphic.GameObject.Name == "ClickPrompt");
        var hit = UISystem.Current.EventSystem.Raycast(prompt.Rect.Center);
        Assert.True(hit is not null && IsUnder(hit.Transform, popup.Transform), $"{hit?.Name} took the pointer over the prompt");
    }

    /// <summary>
    /// Launches with an earlier app opening already in the store, so this counts as a second
    /// launch. The store and the screen size are set before the launch, so the game is built for
    /// that size. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static BootFixture Play(int width, int height)
    {
        var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.Host.App.Module<UISystem>().ScreenSize = new Vector2(width, height);
        boot.LaunchToGame();
        Assert.True(boot.Host.StepUntil(() => Kelvo_UIController.Instance!.uiGame!.isShow, 600));

        // The boot's loading screen lifts a little after the game shows.
        Assert.True(boot.Host.StepUntil(() => !UISystem.Current.Rebuild().Items.Any(i => i.Canvas.SortingOrder >= BootScreens.SortingOrder), 60 * 30));
        return boot;
    }

    /// <summary>
    /// The margin of 0.01 px absorbs rounding when edges coincide.
    /// </summary>
    private static bool Inside(UIRect inner, UIRect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    /// <summary>
    /// Climbs the parents from the given transform. The ancestor itself counts as under it, and a
    /// null start gives false.
    /// </summary>
    private static bool IsUnder(Transform? transform, Transform ancestor)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == ancestor) return true;
        }

        return false;
    }

    private static int IndexOf(UIFrame frame, GameObject gameObject) => IndexOf(frame.Items, gameObject);

    /// <summary>
    /// Gives the position of the object's first drawn item. An object that is not drawn fails the
    /// test here, because a returned -1 would make a "drawn before" comparison pass by accident.
    /// </summary>
    private static int IndexOf(IReadOnlyList<UIDrawItem> items, GameObject gameObject)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic.GameObject == gameObject) return i;
        }

        Assert.Fail(gameObject.Name + " is not drawn");
        return -1;
    }
}
