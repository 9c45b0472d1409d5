/*
 * Checks the consent form on a first launch and its absence on the next. While the form is open,
 * game time and sound are stopped, so the boot cannot move on; either answer initialises
 * CMPManager and lets it continue. The second half starts a new fixture on the same store, where
 * the saved answer must take the place of the form.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Services;
using Campfire.Platform.Consent;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class ConsentFormTests
{
    [Theory]
    [InlineData("Accept", ConsentChoice.Accepted)]
    [InlineData("Decline", ConsentChoice.Declined)]
    public void AFirstLaunchShowsTheFormAndTheGameStandsStillUntilItIsAnswered(string button, ConsentChoice choice)
    {
        var store = new MemoryKeyValueStore();
        using (var boot = new BootFixture(consentGiven: false, store: store))
        {
            boot.Launch();
            var form = Object.FindObjectOfType<ConsentForm>(boot);
            Assert.True(boot.Host.StepUntil(() => form.panel!.ActiveSelf, 120), "The consent form never showed");
            Assert.Equal(0f, boot.Clock.TimeScale);
            Assert.Equal(0f, boot.Host.App.Module<Campfire.Engine.Audio.AudioModule>().MasterVolume);
            var bar = InitGame.Instance!.fillProcess!.FillAmount;
            var gameTime = boot.Clock.Time;

            boot.Host.Advance(20);
            // Twenty seconds of stepping must add nothing to game time, and so nothing to the boot
            // wait or the bar.
            Assert.Equal(gameTime, boot.Clock.Time);
            Assert.False(InitGame.AllowInitGame);
            Assert.False(CMPManager.Initialized);
            Assert.Equal(bar, InitGame.Instance.fillProcess.FillAmount);
            Assert.True(form.panel!.ActiveSelf);

            var target = button == "Accept" ? form.acceptButton! : form.declineButton!;
            // The answer goes in as a pointer press and release at the button's centre, a step
            // apart, so the button must really be reachable on screen.
            var centre = target.RectTransform.GetScreenRect().Center;
            boot.Host.Input.Pointers.Press(0, centre);
            boot.Host.Step();
            boot.Host.Input.Pointers.Release(0, centre);
            boot.Host.Step();
            Assert.True(boot.Host.StepUntil(() => CMPManager.Initialized, 30));
            boot.Host.Step(2);

            Assert.False(form.panel.ActiveSelf);
            Assert.Equal(1f, boot.Clock.TimeScale);
            Assert.Equal(1f, boot.Host.App.Module<Campfire.Engine.Audio.AudioModule>().MasterVolume);
            // Declining also counts as an answer and unblocks the launch; only HasConsent differs.
            Assert.Equal(choice == ConsentChoice.Accepted, CMPManager.HasConsent);
            var allowedAfter = boot.Clock.Time;
            boot.TimeWhen(() => InitGame.AllowInitGame);
            // The boot resumes where it froze, so only the rest of its first second or so remains.
            // The starting value is the game time just after the answer.
            Assert.InRange(boot.Clock.Time - allowedAfter, 0.5, 1.1);
        }

        // Consent is again not given by the fixture, so only the answer kept in the store can keep
        // the form closed.
        using var relaunch = new BootFixture(consentGiven: false, store: store);
        relaunch.Launch();
        var again = Object.FindObjectOfType<ConsentForm>(relaunch);
        Assert.True(relaunch.Host.StepUntil(() => CMPManager.Initialized, 120));
        Assert.False(again.panel!.ActiveSelf);
        Assert.Equal(1f, relaunch.Clock.TimeScale);
        Assert.Equal(choice == ConsentChoice.Accepted, CMPManager.HasConsent);
    }

    private static class Object
    {
        /// <summary>
        /// Throws with the type's name when nothing is found, so a missing form fails here and not
        /// later as a null reference.
        /// </summary>
        public static T FindObjectOfType<T>(BootFixture boot) where T : class =>
            boot.Host.App.FindObjectOfType<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);
    }
}
