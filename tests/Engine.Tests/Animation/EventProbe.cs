/*
 * Serves as the target of animation events in tests: each receiver appends its own name, the game
 * clock's time and its argument, or null without one, to a shared list in arrival order.
 */
namespace Campfire.Engine.Tests.Animation;

/// <summary>Receives animation events by name and remembers when each arrived and with what.</summary>
public sealed class EventProbe : Behaviour
{
    public List<(string Call, double At, object? Argument)> Calls { get; } = new();

    public int CountOf(string call) => Calls.Count(c => c.Call == call);

    public void Hit() => Calls.Add((nameof(Hit), App.Current.Clock.Time, null));

    public void SpawnEnded() => Calls.Add((nameof(SpawnEnded), App.Current.Clock.Time, null));

    public void Named(string text) => Calls.Add((nameof(Named), App.Current.Clock.Time, text));

    public void Counted(int value) => Calls.Add((nameof(Counted), App.Current.Clock.Time, value));

    public void Scaled(float value) => Calls.Add((nameof(Scaled), App.Current.Clock.Time, value));

    /// <summary>
    /// Private, unlike the other receivers, so an entry with this name shows that a non-public
    /// method was called.
    /// </summary>
    private void Hidden() => Calls.Add((nameof(Hidden), App.Current.Clock.Time, null));
}
