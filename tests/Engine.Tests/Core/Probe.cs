/*
 * Turns lifecycle callbacks into text that tests can compare. The overrides pass a short word to
 * Note, which appends "Label:word" to Journal. Tests that need their own label or list must set
 * them before the object is activated, since Awake reads both at that moment.
 */
namespace Campfire.Engine.Tests.Core;

/// <summary>Records every lifecycle call it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Each probe starts with its own list. Assigning one list to several probes merges their calls
    /// in order of arrival.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    public int Updates { get; private set; }

    public int Calls { get; private set; }

    public GameObject? Partner { get; set; }

    public Probe? PartnerProbe { get; set; }

    public List<Transform> Points { get; set; } = new();

    public Action? Hook { get; set; }

    protected internal override void Awake() => Note("awake");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void Start() => Note("start");

    protected internal override void Update()
    {
        Updates++;
        Note("update");
        // The hook runs last, so entries it causes land after this probe's own "update".
        Hook?.Invoke();
    }

    protected internal override void LateUpdate() => Note("late");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    /// <summary>
    /// One callback covers both directions, and the flag picks the word.
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnApplicationQuit() => Note("quit");

    public void Ping()
    {
        Calls++;
        Note("ping");
    }

    public void Pong() => Note("pong");

    private void Note(string what) => Journal.Add($"{Label}:{what}");
}
