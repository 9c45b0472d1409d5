namespace Campfire.Platform.Consent;

/// <summary>A consent form on screen, waiting for the player's answer. The window draws it and calls Answer.</summary>
public sealed class ConsentPrompt
{
    private readonly Action<ConsentChoice> answer;

    internal ConsentPrompt(bool privacyOptions, Action<ConsentChoice> answer)
    {
        IsPrivacyOptions = privacyOptions;
        this.answer = answer;
    }

    /// <summary>True for the privacy-options form opened from the settings, false for the launch form.</summary>
    public bool IsPrivacyOptions { get; }

    public bool Answered { get; private set; }

    public void Accept() => Answer(ConsentChoice.Accepted);

    public void Decline() => Answer(ConsentChoice.Declined);

    public void Answer(ConsentChoice choice)
    {
        if (Answered || choice == ConsentChoice.None) return;
        Answered = true;
        answer(choice);
    }
}
