/*
 * Keeps an animator's live parameter values in slots keyed by name hash. Build makes a set from a
 * controller and can carry values over from an earlier set, while Clone copies a set so that the
 * two change independently.
 */
namespace Campfire.Engine.Animation;

/// <summary>The parameters of one animator, found by the hash of their name.</summary>
internal sealed class AnimatorParameterSet
{
    private readonly Dictionary<int, AnimatorParameterSlot> slots = new();

    /// <summary>
    /// Stays without slots, because slots are added only to sets still being made in Build and
    /// Clone.
    /// </summary>
    public static readonly AnimatorParameterSet Empty = new();

    /// <summary>The parameters of a controller; values of same-named, same-typed parameters of <paramref name="keep"/> carry over.</summary>
    public static AnimatorParameterSet Build(AnimatorController? controller, AnimatorParameterSet? keep)
    {
        var set = new AnimatorParameterSet();
        if (controller is null) return set;
        foreach (var definition in controller.Parameters)
        {
            var hash = Animator.StringToHash(definition.Name);
            // With duplicate names the first declaration wins.
            if (set.slots.ContainsKey(hash)) continue;
            var slot = new AnimatorParameterSlot(definition);
            // A parameter whose type changed keeps the default its constructor set.
            if (keep is not null && keep.slots.TryGetValue(hash, out var old) && old.Type == slot.Type) slot.CopyValueFrom(old);
            set.slots[hash] = slot;
        }

        return set;
    }

    public AnimatorParameterSlot? Find(int hash) => slots.GetValueOrDefault(hash);

    public void ResetAll()
    {
        foreach (var slot in slots.Values) slot.Reset();
    }

    public AnimatorParameterSet Clone()
    {
        var copy = new AnimatorParameterSet();
        foreach (var (hash, slot) in slots)
        {
            // The definition is shared; only the values are copied.
            var fresh = new AnimatorParameterSlot(slot.Definition);
            fresh.CopyValueFrom(slot);
            copy.slots[hash] = fresh;
        }

        return copy;
    }
}
