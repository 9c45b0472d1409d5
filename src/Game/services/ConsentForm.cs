using Campfire.Engine;
using Campfire.Game.UI;
using Campfire.Platform;
using Campfire.Platform.Consent;

namespace Campfire.Game.Services;

/// <summary>
/// The consent form on screen: shown while the consent service waits for the player's answer, with Accept and
/// Decline. The game stands still behind it through the consent gate's hold on the clock.
/// </summary>
public sealed class ConsentForm : Behaviour
{
    public GameObject? panel;
    public ButtonEffect? acceptButton;
    public ButtonEffect? declineButton;

    private ConsentPrompt? _shown;

    /// <summary>The prompt the form is answering, while it is on screen.</summary>
    public ConsentPrompt? Shown => _shown;

    public void Accept() => _shown?.Accept();

    public void Decline() => _shown?.Decline();

    protected override void Start()
    {
        acceptButton?.OnClick.AddListener(Accept);
        declineButton?.OnClick.AddListener(Decline);
        panel?.SetActive(false);
    }

    // Polled, not subscribed: the prompt may have appeared before this screen existed.
    protected override void Update()
    {
        var pending = PlatformServices.Current.Consent is LocalConsentSdk local ? local.PendingPrompt : null;
        if (pending is { Answered: true }) pending = null;
        if (ReferenceEquals(pending, _shown)) return;
        _shown = pending;
        panel?.SetActive(pending is not null);
    }
}
