/*
 * Runs the HUD's short-lived hit effects and moves the tutorial pointer. The bite hides through a
 * delayed call by method name, the claw through the completion callback of its flash tween, and
 * StopOverlays cancels both mechanisms. StartTutor and EndTutor set Tutoring and pick their
 * pointer handling from DataManager.UserTutorial.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>The hit overlays of wolf bites and boss claws, and the tutorial's pointer on the bar.</summary>
public sealed partial class Kelvo_UIGame
{
    public const float BiteSeconds = 1.5f;
    public const float ClawFillSeconds = 0.2f;
    public const float HitFlashAlpha = 0.5f;
    public const float HitFlashSeconds = 0.5f;
    public const int HitFlashLoops = 4;

    public GameObject? bite;
    public Image? hit;
    public Image? claw;
    public RectTransform? tutorTool;

    /// <summary>A wolf's bite: the overlay stays up until 1.5 s after the last bite.</summary>
    public void HitBite()
    {
        if (bite is null) return;
        // Drops the pending hide so an earlier bite cannot cut this one short: bites at 0 s and 1
        // s hide at 2.5 s, not 1.5 s.
        if (bite.ActiveSelf) CancelInvoke(nameof(OffBite));
        bite.SetActive(true);
        Invoke(nameof(OffBite), BiteSeconds);
    }

    public void OffBite() => bite?.SetActive(false);

    /// <summary>The boss's claw: the marks draw in and the red flash pulses twice, then hides.</summary>
    public void HitClaw()
    {
        if (hit is null || claw is null) return;
        // A claw during a running one restarts both tweens, so old and new do not drive the same
        // fill and alpha.
        if (hit.GameObject.ActiveSelf)
        {
            Tweens.Kill(claw);
            Tweens.Kill(hit);
        }
        else
        {
            hit.GameObject.SetActive(true);
        }

        claw.FillAmount = 0f;
        claw.TweenFill(1f, ClawFillSeconds).WithEase(Ease.Linear);
        hit.Alpha = 0f;
        var flash = hit;
        // Each loop is one 0.5 s leg, so alpha goes 0, 0.5, 0, 0.5, 0 over 2 s; an even count ends
        // transparent.
        hit.TweenAlpha(HitFlashAlpha, HitFlashSeconds).WithEase(Ease.Linear).WithLoops(HitFlashLoops, LoopMode.Yoyo)
            .WhenCompleted(() => flash.GameObject.SetActive(false));
    }

    public void StartTutor()
    {
        // Set before the pointer check, so the flag holds even without a live pointer.
        Tutoring = true;
        if (!EngineObject.IsAlive(tutorTool)) return;
        tutorTool!.GameObject.SetActive(true);
        var target = DataManager.UserTutorial switch
        {
            Consts.UseWood => SlotOf(ToolType.Wood),
            Consts.UseAxe => SlotOf(ToolType.Axe),
            _ => null,
        };
        // Without a matching slot the pointer keeps its current parent, and the reset below
        // applies there.
        if (target is not null) tutorTool.SetParent(target.GetComponent<RectTransform>(), false);
        tutorTool.AnchoredPosition = Vector2.Zero;
        tutorTool.LocalScale = Vector2.One;
    }

    public void EndTutor()
    {
        Tutoring = false;
        switch (DataManager.UserTutorial)
        {
            case Consts.UseWood:
                DestroyTutor();
                break;
            // Only hidden here, so a later StartTutor can show it again.
            case Consts.UseAxe:
                if (EngineObject.IsAlive(tutorTool)) tutorTool!.GameObject.SetActive(false);
                break;
        }
    }

    public void DestroyTutor()
    {
        if (EngineObject.IsAlive(tutorTool)) Destroy(tutorTool!.GameObject);
        tutorTool = null;
    }

    private void StopOverlays()
    {
        if (claw is not null) Tweens.Kill(claw);
        if (hit is not null) Tweens.Kill(hit);
        CancelInvoke(nameof(OffBite));
    }
}
