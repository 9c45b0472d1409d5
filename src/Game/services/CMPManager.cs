using System.Collections;
using Campfire.Engine;
using Campfire.Platform;
using Campfire.Platform.Consent;

namespace Campfire.Game.Services;

/// <summary>
/// Asks for consent once per launch and freezes the game while the form is on screen. Whatever the outcome the
/// flow ends with <see cref="Initialized"/> set, which releases everything that waits for consent.
/// </summary>
public sealed class CMPManager : Behaviour
{
    private static readonly LinkSlot<Action<bool>> audioPause = new(LinkScope.App);

    static CMPManager() => StaticResets.Register(() =>
    {
        RequireCmp = false;
        Initialized = false;
        PauseGame = false;
        ConsentValidated = false;
    });

    /// <summary>A privacy-options entry must be offered in the settings.</summary>
    public static bool RequireCmp { get; internal set; }

    /// <summary>The consent flow has finished, whatever its result.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>The consent step has produced its outcome or a form.</summary>
    public static bool PauseGame { get; internal set; }

    /// <summary>The flow's result: the player may be treated as consenting (or consent is not required).</summary>
    public static bool ConsentValidated { get; private set; }

    /// <summary>Whether ads may be personalised: only after an explicit or earlier acceptance.</summary>
    public static bool HasConsent => PlatformServices.Current.Consent.Choice == ConsentChoice.Accepted;

    /// <summary>Pauses and resumes all sound while the form is up; set by whoever owns the audio.</summary>
    public static Action<bool>? AudioPause { get => audioPause.Value; set => audioPause.Value = value; }

    protected override void Start()
    {
        StartCoroutine(PauseWatch());
        GoogleCMP.UMP.ShowConsentForm(result =>
        {
            ConsentValidated = result;
            Initialized = true;
        });
    }

    protected override void OnDestroy() => App.Current.Clock.Release(this);

    private IEnumerator PauseWatch()
    {
        while (!PauseGame) yield return null;
        if (Initialized) yield break;
        AudioPause?.Invoke(true);
        App.Current.Clock.Hold(this);
        while (!Initialized) yield return null;
        AudioPause?.Invoke(false);
        App.Current.Clock.Release(this);
    }
}
