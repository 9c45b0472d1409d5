/*
 * Keeps the registered animators and steps them in registration order in the AfterUpdate phase.
 * Register and Unregister change only the list and mark it dirty. OnFrame loops over an array
 * copy, so an animation event can enable or disable animators mid-loop, and one added then is
 * first stepped next frame.
 */
using Campfire.Engine.Logging;

namespace Campfire.Engine.Animation;

/// <summary>Steps every enabled animator once a frame, after Update, delayed calls and frame tasks.</summary>
public sealed class AnimationModule : IEngineModule
{
    private readonly List<Animator> animators = new();
    private Animator[] snapshot = Array.Empty<Animator>();
    private bool dirty;

    public int Count => animators.Count;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        if (dirty)
        {
            snapshot = animators.ToArray();
            dirty = false;
        }

        foreach (var animator in snapshot)
        {
            // An animator disabled earlier in this loop is still in the snapshot.
            if (!animator.IsActiveAndEnabled) continue;
            try
            {
                animator.StepFrame();
            }
            catch (Exception ex)
            {
                Log.Error($"Animator on {animator.Name} failed: {ex}");
            }
        }
    }

    internal void Register(Animator animator)
    {
        if (animators.Contains(animator)) return;
        animators.Add(animator);
        dirty = true;
    }

    internal void Unregister(Animator animator)
    {
        if (animators.Remove(animator)) dirty = true;
    }
}
