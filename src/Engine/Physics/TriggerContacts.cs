using System.Buffers;
using Campfire.Engine.Logging;

namespace Campfire.Engine.Physics;

/// <summary>
/// Tracks trigger contacts from pass to pass and tells both objects of a pair when it begins and ends. A
/// collider that leaves the world (disabled, deactivated, destroyed) ends its contacts at once, so every
/// enter is matched by exactly one exit.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly Dictionary<long, TriggerContact> active = new();
    private readonly List<TriggerContact> entering = new();
    private readonly List<TriggerContact> leaving = new();
    private readonly List<long> stale = new();
    private readonly List<TriggerContact> reportingExits = new();
    private readonly List<TriggerContact> reportingEnters = new();
    private readonly List<TriggerContact> endedHere = new();
    private readonly List<TriggerContact> finished = new();
    private readonly Stack<TriggerContact> spare = new();
    private int pass;

    public int Count => active.Count;

    /// <summary>
    /// Starts a pass. Contacts that ended since the last one are reused only now, when no report still holds them.
    /// </summary>
    public void BeginPass()
    {
        pass++;
        for (var i = 0; i < finished.Count; i++) spare.Push(finished[i]);
        finished.Clear();
    }

    /// <summary>Records that the pair touches in this pass.</summary>
    public void Touch(Collider first, Collider second)
    {
        var key = Key(first, second);
        if (active.TryGetValue(key, out var contact))
        {
            contact.Pass = pass;
            return;
        }

        if (spare.TryPop(out var reused)) reused.Reset(first, second);
        contact = reused ?? new TriggerContact(first, second);
        contact.Pass = pass;
        active.Add(key, contact);
        entering.Add(contact);
    }

    /// <summary>Ends the pairs not touched in this pass, then reports exits and enters.</summary>
    public void EndPass()
    {
        foreach (var (key, contact) in active)
        {
            if (contact.Pass != pass) stale.Add(key);
        }

        foreach (var key in stale)
        {
            var contact = active[key];
            active.Remove(key);
            End(contact);
            leaving.Add(contact);
        }

        stale.Clear();
        // The handlers told below may start or end contacts; they are told from copies kept for the purpose.
        reportingExits.AddRange(leaving);
        reportingEnters.AddRange(entering);
        leaving.Clear();
        entering.Clear();
        for (var i = 0; i < reportingExits.Count; i++) ReportExit(reportingExits[i]);
        for (var i = 0; i < reportingEnters.Count; i++) ReportEnter(reportingEnters[i]);
        reportingExits.Clear();
        reportingEnters.Clear();
    }

    /// <summary>Ends every contact of a collider that left the world.</summary>
    public void Remove(Collider collider)
    {
        if (active.Count == 0) return;
        // An exit handler may remove another collider in turn, so this call's contacts are taken off a shared list.
        var from = endedHere.Count;
        foreach (var (key, contact) in active)
        {
            if (!contact.Involves(collider)) continue;
            stale.Add(key);
            endedHere.Add(contact);
        }

        if (endedHere.Count == from) return;
        foreach (var key in stale) active.Remove(key);
        stale.Clear();
        for (var i = from; i < endedHere.Count; i++)
        {
            End(endedHere[i]);
            ReportExit(endedHere[i]);
        }

        endedHere.RemoveRange(from, endedHere.Count - from);
    }

    private void End(TriggerContact contact)
    {
        contact.Alive = false;
        finished.Add(contact);
    }

    public bool IsTouching(Collider first, Collider second) =>
        active.TryGetValue(Key(first, second), out var contact) && contact.Entered;

    /// <summary>
    /// Tells both sides of a new contact, one after the other. A side's handler may end the contact (by pooling
    /// its object); the other side is then not told at all, so nobody hears an enter without its exit.
    /// </summary>
    private static void ReportEnter(TriggerContact contact)
    {
        if (!contact.Alive || contact.Entered) return;
        contact.FirstEntered = true;
        contact.FirstBodyObject = BodyObject(contact.First);
        Deliver(contact.First.GameObject, contact.FirstBodyObject, contact.Second, enter: true);
        if (!contact.Alive) return;
        contact.SecondEntered = true;
        contact.SecondBodyObject = BodyObject(contact.Second);
        Deliver(contact.Second.GameObject, contact.SecondBodyObject, contact.First, enter: true);
    }

    /// <summary>Tells each side that heard the enter, once, on the same objects that heard it.</summary>
    private static void ReportExit(TriggerContact contact)
    {
        if (contact.FirstEntered)
        {
            contact.FirstEntered = false;
            Deliver(contact.First.GameObject, contact.FirstBodyObject, contact.Second, enter: false);
        }

        if (contact.SecondEntered)
        {
            contact.SecondEntered = false;
            Deliver(contact.Second.GameObject, contact.SecondBodyObject, contact.First, enter: false);
        }
    }

    /// <summary>The object of the collider's rigid body, when that is another object than the collider's.</summary>
    private static GameObject? BodyObject(Collider collider)
    {
        var body = collider.AttachedRigidbody;
        return body is not null && !ReferenceEquals(body.GameObject, collider.GameObject) ? body.GameObject : null;
    }

    /// <summary>
    /// Calls every behaviour of the collider's object (and of its rigid body's object, when that is another one),
    /// disabled behaviours included, as long as the object is active.
    /// </summary>
    private static void Deliver(GameObject owner, GameObject? bodyObject, Collider other, bool enter)
    {
        DeliverTo(owner, other, enter);
        if (bodyObject is not null) DeliverTo(bodyObject, other, enter);
    }

    private static void DeliverTo(GameObject target, Collider other, bool enter)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        var count = components.Count;
        var buffer = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) buffer[i] = components[i];
            for (var i = 0; i < count; i++)
            {
                if (buffer[i] is not Behaviour behaviour || !IsListening(behaviour)) continue;
                try
                {
                    if (enter) behaviour.OnTriggerEnter(other);
                    else behaviour.OnTriggerExit(other);
                }
                catch (Exception ex)
                {
                    var hook = enter ? "OnTriggerEnter" : "OnTriggerExit";
                    Log.Error($"{behaviour.GetType().Name}.{hook} failed on {behaviour.Name}: {ex}");
                }
            }
        }
        finally
        {
            Array.Clear(buffer, 0, count);
            ArrayPool<Component>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Live behaviours hear contacts even when disabled; one that is enabled but no longer in the frame is being
    /// destroyed with its object and hears nothing more.
    /// </summary>
    private static bool IsListening(Behaviour behaviour) =>
        !behaviour.IsDestroyed && behaviour.Awoken && (behaviour.IsEnabledState || !behaviour.Enabled);

    private static long Key(Collider first, Collider second)
    {
        var a = first.InstanceId;
        var b = second.InstanceId;
        if (a > b) (a, b) = (b, a);
        return ((long)a << 32) | (uint)b;
    }
}
