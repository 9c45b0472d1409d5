/*
 * Exercises the notice overlay through a NoticeRig: the ring of notice slots, the next-day banner
 * and the tutorial bar. The tests call the overlay, move the host's clock by exact amounts and
 * then read labels, active flags, recorded sounds and saved progress. Notices time out on unscaled
 * time while the banner runs on game time, so the choice between Advance and AdvanceScaled, and
 * whether the clock is held, matters to the results.
 */
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Notify;

[Collection("Game")]
public sealed class NoticeTests
{
    [Fact]
    public void TheRingDropsNothingWhileSlotsAreFreeAndAFourthNoticeTakesTheOldestSlotWithAFreshFiveSeconds()
    {
        using var rig = new NoticeRig(slots: 3);
        rig.Notify.ShowNoti("first", NotifyType.Normal);
        rig.Host.Advance(1);
        rig.Notify.ShowNoti("second", NotifyType.Normal);
        rig.Host.Advance(1);
        rig.Notify.ShowNoti("third", NotifyType.Normal);

        Assert.Equal(new[] { "First", "Second", "Third" }, new[] { rig.Slot(0).Text, rig.Slot(1).Text, rig.Slot(2).Text });
        Assert.True(rig.Shown(0) && rig.Shown(1) && rig.Shown(2));

        // The notices start at 0, 1, 2 and 3 s. With three slots the fourth wraps to slot 0, which
        // leaves slot 1 next in line.
        rig.Host.Advance(1);
        rig.Notify.ShowNoti("fourth", NotifyType.Normal);
        Assert.Equal("Fourth", rig.Slot(0).Text);
        Assert.Equal("Second", rig.Slot(1).Text);
        Assert.Equal(1, rig.Notify.NextSlot);

        // The second and third keep their own 5 s; the first slot's hide restarted with the fourth notice.
        rig.Host.Advance(3.1);
        Assert.False(rig.Shown(1));
        Assert.True(rig.Shown(0));
        rig.Host.Advance(1);
        Assert.False(rig.Shown(2));
        Assert.True(rig.Shown(0));
        // The clock stands at 7.1 s here. The fourth notice began at 3 s and is due to hide at 8
        // s, so it is still up at 7.95 s and gone at 8.05 s. Had the first notice's hide survived,
        // slot 0 would have gone dark at 5 s.
        rig.Host.Advance(0.85);
        Assert.True(rig.Shown(0));
        rig.Host.Advance(0.1);
        Assert.False(rig.Shown(0));
        Assert.False(rig.Notify.IsHidePending(0));
    }

    // A level the game does not know is drawn like a normal notice and has no sound of its own.
    public static TheoryData<NotifyType, Color, string[]> Levels => new()
    {
        { NotifyType.Normal, new Color(1f, 1f, 1f, 1f), new[] { "notice" } },
        { NotifyType.Warning, new Color(1f, 235f / 255f, 4f / 255f, 1f), new[] { "notice_warning" } },
        { NotifyType.Error, new Color(1f, 0f, 0f, 1f), new[] { "notice_error" } },
        { (NotifyType)7, new Color(1f, 1f, 1f, 1f), Array.Empty<string>() },
    };

    /// <summary>
    /// Colours are compared to five decimals because the yellow is built from fractions such as 235
    /// / 255. The sounds must match as a whole list, so an extra shot fails as well as a missing
    /// one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void ANoticeIsColouredAndSoundedByItsLevel(NotifyType type, Color colour, string[] sounds)
    {
        using var rig = new NoticeRig();
        rig.Notify.ShowNoti("first", type);

        var shown = rig.Slot(0).Color;
        Assert.Equal(colour.R, shown.R, 5);
        Assert.Equal(colour.G, shown.G, 5);
        Assert.Equal(colour.B, shown.B, 5);
        Assert.Equal(colour.A, shown.A, 5);
        Assert.Equal(sounds, rig.Audio.Shots);
    }

    [Fact]
    public void AWarningThenAnErrorInTheSameSlotTurnsItFromYellowToRed()
    {
        // A single slot makes the second notice land on the first one's label, so a colour left
        // over from the warning would show.
        using var rig = new NoticeRig(slots: 1);
        rig.Notify.ShowNoti("first", NotifyType.Warning);
        Assert.Equal(NotifyColors.Warning, rig.Slot(0).Color);
        rig.Notify.ShowNoti("second", NotifyType.Error);
        Assert.Equal(NotifyColors.Error, rig.Slot(0).Color);
        Assert.Equal("Second", rig.Slot(0).Text);
    }

    [Fact]
    public void NoticesHideAfterFiveSecondsOfUnscaledTimeWhileTheGameIsPaused()
    {
        using var rig = new NoticeRig();
        var pause = new object();
        // Holding the clock stops game time, and the last assertion proves that it stood still
        // while the notice ran out.
        rig.Host.Clock.Hold(pause);
        var gameTime = rig.Host.Clock.Time;

        rig.Notify.ShowNoti("first", NotifyType.Normal);
        // 4.95 s and then 0.05 s add up to exactly 5 s: the notice must be up just before the
        // limit and gone on reaching it.
        rig.Host.Advance(4.95);
        Assert.True(rig.Shown(0));
        rig.Host.Advance(0.05);
        Assert.False(rig.Shown(0));
        Assert.Equal(gameTime, rig.Host.Clock.Time);
    }

    [Fact]
    public void AnUnknownTermShowsAsItselfAndATermOfTheTableIsTranslated()
    {
        using var rig = new NoticeRig();
        rig.Notify.ShowNoti("first", NotifyType.Normal);
        rig.Notify.ShowNoti("no such term", NotifyType.Normal);
        Assert.Equal("First", rig.Slot(0).Text);
        Assert.Equal("no such term", rig.Slot(1).Text);
    }

    [Fact]
    public void DisablingTheOverlayForgetsThePendingHidesAndTheNextNoticeStartsAFreshRing()
    {
        using var rig = new NoticeRig();
        rig.Notify.ShowNoti("first", NotifyType.Normal);
        Assert.True(rig.Notify.IsHidePending(0));

        // Deactivating the overlay's object drops the pending hide but leaves the label active, so
        // slot 0 stays lit after 6 s, beyond the usual five.
        rig.Notify.GameObject.SetActive(false);
        Assert.False(rig.Notify.IsHidePending(0));
        rig.Host.Advance(6);

        // A notice on screen when the overlay went away is not hidden by it.
        Assert.True(rig.Shown(0));
        rig.Notify.GameObject.SetActive(true);
        rig.Notify.ShowNoti("second", NotifyType.Normal);
        // The ring position survives the disable: the notice goes to slot 1, not back to slot 0,
        // and gets its own five seconds.
        Assert.Equal("Second", rig.Slot(1).Text);
        rig.Host.Advance(5.05);
        Assert.False(rig.Shown(1));
    }

    /// <summary>
    /// The columns are beds, children, banner shown, bed text, sum text, child row shown and days
    /// added. The sum is beds plus children, so one bed and one child give "+2". A total of zero
    /// brings up no banner and adds no days, and the child row needs at least one child.
    /// </summary>
    public static TheoryData<int, int, bool, string, string, bool, int> Summaries => new()
    {
        { 0, 0, false, "", "", false, 0 },
        { 2, 0, true, "x2", "+2", false, 2 },
        { 1, 1, true, "x1", "+2", true, 2 },
        { 0, 3, true, "x0", "+3", true, 3 },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void TheDaySummaryShowsTheBonusDaysAndAddsThemWhenItsClipEnds(int beds, int children, bool banner, string bedText, string sumText, bool childRow, int added)
    {
        using var rig = new NoticeRig();
        DataManager.UserDay = 4;
        var notify = rig.Notify;
        var clip = notify.clipNextDay!.Length;

        // The bonus is held back until the clip ends. From day 4 with two beds, the day still
        // reads 4 at 0.1 s before the end and 6 at 0.05 s after it, when the banner closes and
        // nothing is left pending.
        notify.ShowNextDay(beds, children);
        Assert.Equal(banner, notify.nextDay!.ActiveSelf);
        Assert.Equal(bedText, notify.bedText!.Text);
        Assert.Equal(sumText, notify.sumText!.Text);
        Assert.Equal(childRow, notify.childText!.GameObject.ActiveInHierarchy);
        if (childRow) Assert.Equal("x" + children, notify.childText.Text);

        rig.Host.AdvanceScaled(clip - 0.1);
        Assert.Equal(4, DataManager.UserDay);
        rig.Host.AdvanceScaled(0.15);
        Assert.Equal(4 + added, DataManager.UserDay);
        Assert.False(notify.nextDay.ActiveSelf);
        Assert.Equal(0, notify.PendingDays);
    }

    [Fact]
    public void TheBannerRunsOnGameTimeSoAPauseKeepsItUp()
    {
        using var rig = new NoticeRig();
        DataManager.UserDay = 1;
        rig.Notify.ShowNextDay(1, 0);
        var pause = new object();
        rig.Host.Clock.Hold(pause);
        // This outlasts the clip by a second, yet the held clock keeps the banner up and the day
        // at 1. After the release the clip needs its full length again before the one bed's bonus
        // makes it day 2.
        rig.Host.Advance(rig.Notify.clipNextDay!.Length + 1);
        Assert.True(rig.Notify.nextDay!.ActiveSelf);
        Assert.Equal(1, DataManager.UserDay);
        rig.Host.Clock.Release(pause);
        rig.Host.Advance(rig.Notify.clipNextDay.Length + 0.1);
        Assert.Equal(2, DataManager.UserDay);
    }

    [Fact]
    public void TheTutorialTextFollowsTheStepAndALanguageChangeTranslatesItAgain()
    {
        using var rig = new NoticeRig(tutorialStep: Consts.PickWood);
        // The bar is the text's parent object. Its active flag shows whether the instruction is on
        // screen, while the label keeps its text.
        var bar = rig.Notify.tutorText!.Transform.Parent!.GameObject;
        rig.Notify.StartTutor();
        Assert.True(rig.Notify.Tutoring);
        Assert.True(bar.ActiveSelf);
        Assert.Equal("Pick up the wood", rig.Notify.tutorText.Text);
        Assert.Equal("tutor4", rig.Notify.TutorTerm);
        Assert.Equal(new[] { "notice" }, rig.Audio.Shots);

        // The new table has to exist before the localizer switches to it. OnChangeLanguage then
        // tells the game by the language's position in DataManager.Languages, and the overlay
        // looks up the term it is showing again.
        Localizer.Current.SetTable("Vietnamese", new Dictionary<string, string> { ["tutor4"] = "Nhặt gỗ lên" });
        Localizer.Current.SetLanguage("Vietnamese");
        DataManager.Instance!.OnChangeLanguage(DataManager.Languages.ToList().IndexOf("Vietnamese"));
        Assert.Equal("Nhặt gỗ lên", rig.Notify.tutorText.Text);

        rig.Notify.EndTutor();
        Assert.False(rig.Notify.Tutoring);
        Assert.False(bar.ActiveSelf);
        // Ending the tutorial hides the bar and clears the flag but leaves the last term in place.
        Assert.Equal("tutor4", rig.Notify.TutorTerm);
    }

    [Theory]
    [InlineData(Consts.GoToTree, "tutor1")]
    [InlineData(Consts.UseWood, "tutor6")]
    [InlineData(Consts.UnStore, "tutor7")]
    public void EachTutorialStepHasItsInstruction(int step, string term)
    {
        using var rig = new NoticeRig(tutorialStep: step);
        rig.Notify.StartTutor();
        Assert.Equal(term, rig.Notify.TutorTerm);
    }

    [Fact]
    public void AStepWithoutInstructionShowsNothingButStillCountsAsTutoring()
    {
        // Step 1 maps to no instruction, so the bar stays hidden and no sound plays, yet Tutoring
        // still turns true.
        using var rig = new NoticeRig(tutorialStep: 1);
        rig.Notify.StartTutor();
        Assert.True(rig.Notify.Tutoring);
        Assert.False(rig.Notify.tutorText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Empty(rig.Audio.Shots);
    }

    [Fact]
    public void AfterTheTutorialALanguageChangeLeavesTheOverlayAlone()
    {
        using var rig = new NoticeRig(tutorialStep: Consts.EndTutor);
        rig.Notify.ShowTutorText("tutor4");
        // The marker would be overwritten if the language change translated "tutor4" again. With
        // the saved step at EndTutor it must stay.
        rig.Notify.tutorText!.Text = "unchanged";
        DataManager.Instance!.OnChangeLanguage(0);
        Assert.Equal("unchanged", rig.Notify.tutorText.Text);
    }
}
