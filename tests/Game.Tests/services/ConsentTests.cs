/*
 * Follows CMPManager from its start to a settled consent choice, whether the answer comes from a
 * form, from the save or from a script. The manager is added to a ServicesFixture and stepped
 * until CMPManager.Initialized is set. While a form is open the clock stands at scale 0, and the
 * answer sets it running again.
 */
using Campfire.Engine.Storage;
using Campfire.Game.Services;
using Campfire.Platform.Consent;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class ConsentTests
{
    [Theory]
    [InlineData(ConsentChoice.Accepted, true)]
    [InlineData(ConsentChoice.Declined, false)]
    public void AShownFormFreezesTheGameUntilAnsweredAndTheAnswerIsKept(ConsentChoice answer, bool consented)
    {
        // Shared by both fixtures, so the second one finds the answer the first one saved.
        var store = new MemoryKeyValueStore();
        using (var fixture = new ServicesFixture(store: store))
        {
            fixture.Add<CMPManager>();
            Assert.True(fixture.Host.StepUntil(() => fixture.Consent.PendingPrompt is not null, 120));
            // Three seconds without an answer must neither lift the freeze nor settle consent.
            fixture.Host.Advance(3);
            Assert.Equal(0f, fixture.Host.Clock.TimeScale);
            Assert.False(CMPManager.Initialized);

            fixture.Consent.PendingPrompt!.Answer(answer);
            fixture.Host.Step(3);

            Assert.True(CMPManager.Initialized);
            Assert.Equal(1f, fixture.Host.Clock.TimeScale);
            Assert.Equal(consented, CMPManager.HasConsent);
            Assert.True(CMPManager.RequireCmp);
        }

        // A relaunch on the same save needs no form and never freezes.
        using var relaunch = new ServicesFixture(store: store);
        relaunch.Add<CMPManager>();
        var frozen = false;
        relaunch.Host.StepUntil(() =>
        {
            // Remembers a freeze seen in any frame; a look at the clock after the wait would miss
            // a brief one.
            frozen |= relaunch.Host.Clock.TimeScale == 0f;
            return CMPManager.Initialized;
        }, 120);
        Assert.True(CMPManager.Initialized);
        Assert.False(frozen);
        Assert.Null(relaunch.Consent.PendingPrompt);
        Assert.Equal(consented, CMPManager.HasConsent);
    }

    [Fact]
    public void AScriptedAnswerSettlesConsentWithoutAForm()
    {
        using var fixture = new ServicesFixture(scripted: ConsentChoice.Declined);
        var shown = 0;
        // Subscribed before the manager is added, so that a form shown on its first frame would be
        // counted.
        fixture.Consent.PromptShown += _ => shown++;
        fixture.Add<CMPManager>();
        Assert.True(fixture.Host.StepUntil(() => CMPManager.Initialized, 120));
        fixture.Host.Step(2);
        Assert.Equal(0, shown);
        Assert.False(CMPManager.HasConsent);
        Assert.Equal(1f, fixture.Host.Clock.TimeScale);
    }
}
