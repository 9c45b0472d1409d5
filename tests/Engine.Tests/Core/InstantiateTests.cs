/*
 * Checks what GameObject.Instantiate copies, what it remaps and what it leaves behind. Each test
 * opens a HeadlessHost, builds an original with components on it, clones it and compares the two
 * sides. Probe supplies references, a list, a delegate and a journal to compare, while the nested
 * EventHolder supplies a UI event. The host has to exist before the objects and stays open until
 * the test ends.
 */
using System.Numerics;

namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class InstantiateTests
{
    [Fact]
    public void AClonePointsAtItsOwnPartsAndSharesOutsideOnes()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("enemy");
        template.Tag = "Enemy";
        template.Layer = 3;
        var hand = GameObject.CreateChild("hand", template.Transform);
        // Adding a component to a template does not wake it, so the journal is still empty when it
        // is checked below.
        var brain = template.AddComponent<Probe>();
        var handProbe = hand.AddComponent<Probe>();
        brain.Partner = hand;
        brain.PartnerProbe = handProbe;
        brain.Points.Add(hand.Transform);
        // One point lies inside the template and one outside, so a single list shows both
        // outcomes: entry 0 is remapped to the clone's hand, entry 1 still refers to the same
        // outside transform.
        brain.Points.Add(outside.Transform);
        brain.Hook = () => { };
        Assert.Empty(brain.Journal);

        var parent = new GameObject("spawns").Transform;
        var clone = GameObject.Instantiate(template, new Vector3(1, 0, 2), Quaternion.Identity, parent);
        var cloneBrain = clone.GetComponent<Probe>()!;

        Assert.NotSame(brain, cloneBrain);
        Assert.NotEqual(brain.InstanceId, cloneBrain.InstanceId);
        Assert.Equal("Enemy", clone.Tag);
        Assert.Equal(3, clone.Layer);
        Assert.Same(clone.Transform.Find("hand")!.GameObject, cloneBrain.Partner);
        Assert.Same(cloneBrain.Partner!.GetComponent<Probe>(), cloneBrain.PartnerProbe);
        Assert.NotSame(brain.Points, cloneBrain.Points);
        Assert.Same(cloneBrain.Partner.Transform, cloneBrain.Points[0]);
        Assert.Same(outside.Transform, cloneBrain.Points[1]);
        // A delegate is not carried over to the clone, although the template's Hook was set.
        Assert.Null(cloneBrain.Hook);
        Assert.Same(parent, clone.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 2), clone.Transform.Position);
        Assert.Contains("probe:awake", cloneBrain.Journal);
        Assert.NotSame(brain.Journal, cloneBrain.Journal);
        // The clone woke into a list of its own. If both shared one journal, the clone's awake
        // entry would show up here.
        Assert.Empty(brain.Journal);
    }

    [Fact]
    public void AnInactiveOriginalGivesAnInactiveClone()
    {
        using var host = new HeadlessHost();
        var original = new GameObject("sleeping");
        // Deactivating before AddComponent keeps Awake from running on the original, so an empty
        // journal on the clone means that cloning woke nothing either.
        original.SetActive(false);
        original.AddComponent<Probe>();
        var clone = GameObject.Instantiate(original);
        Assert.False(clone.ActiveSelf);
        Assert.Empty(clone.GetComponent<Probe>()!.Journal);
        clone.SetActive(true);
        Assert.Contains("probe:awake", clone.GetComponent<Probe>()!.Journal);
    }

    [Fact]
    public void EventsOfAComponentStartEmptyOnItsClone()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("panel");
        var holder = template.AddComponent<EventHolder>();
        var calls = 0;
        holder.Clicked.AddListener(() => calls++);

        var clone = GameObject.Instantiate(template).GetComponent<EventHolder>()!;
        clone.Clicked.Invoke();

        Assert.NotSame(holder.Clicked, clone.Clicked);
        Assert.Equal(0, calls);
        // The listener stays registered on the original only, so invoking the clone's event leaves
        // calls at 0.
        Assert.Equal(1, holder.Clicked.ListenerCount);
    }

    private sealed class EventHolder : Behaviour
    {
        public Campfire.Engine.UI.UIEvent Clicked { get; set; } = new();
    }
}
