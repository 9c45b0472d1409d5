using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Logging;

namespace Campfire.Game.DevTools;

/// <summary>Poses its object as one of its animator's clips stands at a point along it, to check a pose by eye.</summary>
public sealed class DEV_LockedAnimation : Behaviour
{
    public AnimatorState? animationClip;
    public float normalizedTime;
    public Animator? animator;
    public int selectedClipIndex;
    public string[] clipNames = Array.Empty<string>();

    [Button]
    public void LockAnimation()
    {
        if (animationClip is null)
        {
            Log.Warning("No AnimationClip assigned!");
            return;
        }

        var time = normalizedTime * animationClip.Length;
        var target = animator ?? GetComponent<Animator>();
        if (target is not null && LayerOf(target, animationClip) is { } layer)
        {
            target.Play(animationClip.Name, layer, normalizedTime);
            target.Speed = 0f;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Animation locked at time: {0}s (normalized: {1})", time, normalizedTime));
    }

    /// <summary>The clip at the selected index among the controller's clips, or none.</summary>
    public AnimatorState? GetSelectedClip()
    {
        var clips = Clips();
        return selectedClipIndex >= 0 && selectedClipIndex < clips.Count ? clips[selectedClipIndex] : null;
    }

    /// <summary>What an edit of the values does: pose with the clip chosen so far, then take up the new choice.</summary>
    public void OnValidate()
    {
        LockAnimation();
        clipNames = Clips().Select(c => c.Name).ToArray();
        animationClip = GetSelectedClip();
    }

    private List<AnimatorState> Clips() =>
        animator?.Controller is { } controller ? controller.Layers.SelectMany(l => l.States).ToList() : new List<AnimatorState>();

    private static int? LayerOf(Animator target, AnimatorState clip)
    {
        var layers = target.Controller?.Layers;
        if (layers is null) return null;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].States.Contains(clip)) return i;
        }

        return null;
    }
}
