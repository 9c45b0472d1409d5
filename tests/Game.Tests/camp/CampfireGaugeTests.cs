/*
 * Checks that the on-screen gauge follows the campfire's level and fuel. Some tests drive it
 * through the campfire, whose updates reach it after Load, and others call SetInfor directly to
 * control the size of a step. The text changes at once, while a large jump lights a mask and
 * slides the bar there over time, so those tests advance the clock between checks.
 */
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Camp;

[Collection("Game")]
public sealed class CampfireGaugeTests
{
    [Fact]
    public void TheGaugeSubscribesOnceTheCampfireIsLitAndShowsItsLevelAndFuel()
    {
        using var rig = new CampRig();
        var gauge = rig.Camp.Gauge;
        rig.Load();
        rig.Host.Step();
        // The shown level is the campfire's level plus one, so a fresh save at level 0 reads 1.
        Assert.Equal(1, gauge.ShownLevel);
        Assert.Equal("Level 1", gauge.txtLv!.Text);
        Assert.Equal("30 / 50", gauge.txtProcess!.Text);
    }

    [Fact]
    public void AJumpOfTenFuelLightsTheMaskAndSlidesTheBarAfterADelayWhileASingleUnitMovesItDirectly()
    {
        using var rig = new CampRig();
        var gauge = rig.Camp.Gauge;
        rig.Load();
        // One second lets the bar settle at 0.6 and is still short of the 5 s after which the fire
        // burns its first unit.
        rig.Host.AdvanceScaled(1);
        Assert.Equal(30f / 50f, gauge.fill!.FillAmount, 3);

        gauge.SetInfor(1, 40, 50);
        Assert.Equal(0.8f, gauge.maskFill!.FillAmount, 3);
        Assert.Equal(0.6f, gauge.fill.FillAmount, 3);
        // The checks fall at 0.09 s (still waiting), 0.39 s (between 0.6 and 0.8) and 0.64 s
        // (arrived, mask cleared).
        rig.Host.AdvanceScaled(0.09);
        Assert.Equal(0.6f, gauge.fill.FillAmount, 3);
        rig.Host.AdvanceScaled(0.3);
        Assert.InRange(gauge.fill.FillAmount, 0.61f, 0.79f);
        rig.Host.AdvanceScaled(0.25);
        Assert.Equal(0.8f, gauge.fill.FillAmount, 3);
        Assert.Equal(0f, gauge.maskFill.FillAmount);
        Assert.False(gauge.IsSliding);

        gauge.SetInfor(1, 39, 50);
        Assert.Equal(0.78f, gauge.fill.FillAmount, 3);
        Assert.Equal("39 / 50", gauge.txtProcess!.Text);
    }

    [Fact]
    public void ASmallStepDuringASlideLeavesTheSlideToFinish()
    {
        using var rig = new CampRig();
        var gauge = rig.Camp.Gauge;
        rig.Load();
        rig.Host.Step();
        gauge.SetInfor(1, 45, 50);
        // The text takes the new 44, but the running slide keeps its target of 45 / 50 = 0.9 and
        // does not turn to 0.88.
        gauge.SetInfor(1, 44, 50);
        Assert.True(gauge.IsSliding);
        rig.Host.AdvanceScaled(0.7);
        Assert.Equal(0.9f, gauge.fill!.FillAmount, 3);
        Assert.Equal("44 / 50", gauge.txtProcess!.Text);
    }

    [Fact]
    public void ALanguageChangeWritesTheLevelTextAgainWithTheCurrentLevel()
    {
        using var rig = new CampRig(savedLevel: 2);
        var gauge = rig.Camp.Gauge;
        rig.Load();
        rig.Host.Step();
        Localizer.Current.SetTable("German", new Dictionary<string, string> { ["lv_progress"] = "Stufe {0}" });
        Localizer.Current.SetLanguage("German");
        // The gauge rewrites its text on this notification, so the table and the language must be
        // in place first. Saved level 2 is shown as 3.
        DataManager.Instance!.OnChangeLanguage(DataManager.Languages.ToList().IndexOf("German"));
        Assert.Equal("Stufe 3", gauge.txtLv!.Text);
    }

    [Fact]
    public void TheGaugeFollowsTheFireDownToZero()
    {
        using var rig = new CampRig();
        var gauge = rig.Camp.Gauge;
        rig.Load();
        rig.Host.Step();
        rig.Campfire.SubPrecess(30);
        Assert.Equal(0, gauge.ShownFuel);
        Assert.Equal("0 / 50", gauge.txtProcess!.Text);
    }
}
