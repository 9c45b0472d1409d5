/*
 * Follows typed text from the host to behaviours. Text queued between frames is joined, shown for
 * one frame and then dropped, and the nested probe records what each update sees.
 */
namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class TextInputTests
{
    [Fact]
    public void TypedCharactersArriveWithTheNextFrameInOrderAndLastOneFrame()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var probe = new GameObject("Probe").AddComponent<TypedTextProbe>();
        probe.Seen = seen;

        host.TypeText("Mi");
        host.TypeText("ra");
        Assert.Equal(string.Empty, host.App.Input.TypedText);
        host.Step();
        // A frame with no typing records an empty string, not the previous text.
        host.Step();
        host.TypeText("é");
        host.Step();

        Assert.Equal(new[] { "Mira", "", "é" }, seen);
        // The text is already gone once the step has returned.
        Assert.Equal(string.Empty, host.App.Input.TypedText);
    }

    private sealed class TypedTextProbe : Behaviour
    {
        public List<string> Seen { get; set; } = new();

        protected internal override void Update() => Seen.Add(Engine.Input.TypedText);
    }
}
