using Campfire.Engine.Storage;
using Campfire.Platform.Common;

namespace Campfire.Platform.Consent;

/// <summary>
/// Consent kept on this machine. A first launch needs an answer; the answer is saved and later launches need none.
/// The form is answered by the player through <see cref="PendingPrompt"/>, or at once by a scripted answer.
/// </summary>
public sealed class LocalConsentSdk : IConsentSdk
{
    public const string ChoiceKey = "consent_choice";

    private readonly IKeyValueStore store;
    private readonly ConsentChoice scriptedAnswer;

    public LocalConsentSdk(IKeyValueStore store, ConsentChoice scriptedAnswer = ConsentChoice.None, float answerDelaySeconds = 0.2f)
    {
        this.store = store;
        this.scriptedAnswer = scriptedAnswer;
        AnswerDelaySeconds = answerDelaySeconds;
    }

    public float AnswerDelaySeconds { get; }

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    public PrivacyOptionsRequirement PrivacyOptions { get; private set; } = PrivacyOptionsRequirement.Unknown;

    public ConsentChoice Choice => ReadChoice();

    /// <summary>The form waiting for an answer, if one is on screen.</summary>
    public ConsentPrompt? PendingPrompt { get; private set; }

    /// <summary>Raised when a form appears, so the window can draw it.</summary>
    public event Action<ConsentPrompt>? PromptShown;

    public void RequestInfoUpdate(bool underAgeOfConsent, Action<ConsentError?> onUpdated)
    {
        MainThread.After(AnswerDelaySeconds, () =>
        {
            Status = ReadChoice() == ConsentChoice.None ? ConsentStatus.Required : ConsentStatus.Obtained;
            PrivacyOptions = PrivacyOptionsRequirement.Required;
            onUpdated(null);
        });
    }

    public void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded) =>
        MainThread.After(AnswerDelaySeconds, () => onLoaded(new Form(this, privacyOptions: false), null));

    public void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed) => new Form(this, privacyOptions: true).Show(onDismissed);

    private ConsentChoice ReadChoice()
    {
        var stored = store.GetInt(ChoiceKey, 0);
        return stored is 1 or 2 ? (ConsentChoice)stored : ConsentChoice.None;
    }

    private void Present(bool privacyOptions, Action<ConsentError?> onDismissed)
    {
        var prompt = new ConsentPrompt(privacyOptions, choice =>
        {
            store.SetInt(ChoiceKey, (int)choice);
            Status = ConsentStatus.Obtained;
            PendingPrompt = null;
            MainThread.After(0f, () => onDismissed(null));
        });
        PendingPrompt = prompt;
        if (scriptedAnswer != ConsentChoice.None)
        {
            prompt.Answer(scriptedAnswer);
            return;
        }

        PromptShown?.Invoke(prompt);
    }

    private sealed class Form : IConsentForm
    {
        private readonly LocalConsentSdk owner;
        private readonly bool privacyOptions;

        public Form(LocalConsentSdk owner, bool privacyOptions)
        {
            this.owner = owner;
            this.privacyOptions = privacyOptions;
        }

        public void Show(Action<ConsentError?> onDismissed) => owner.Present(privacyOptions, onDismissed);
    }
}
