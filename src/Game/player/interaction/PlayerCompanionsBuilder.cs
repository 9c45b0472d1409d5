/*
 * Wires a finished body for feedback: Add stores a rig record, a popup canvas and a particle
 * emitter on the player, which keeps the references for later use. It reads the swing relay and
 * the figure off the body, so both must be attached before the call or their links stay null.
 * Nothing is started here: the rig record learns its player in its own Initialise, and the popup
 * list stays empty until Init takes in the template set below.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Adds the player's companions to a body: the rig record with its hold points, the floating popups of gains and
/// losses on a small canvas above the head, and the burst of a reward.
/// </summary>
public static class PlayerCompanionsBuilder
{
    /// <summary>
    /// Clears the figure's hair, whose top stands at about 0.95 + 0.98 + 0.09 + 0.15 = 2.17 above
    /// the feet.
    /// </summary>
    public static readonly Vector3 PopupsAbove = new(0f, 2.4f, 0f);
    public static readonly Vector2 PopupCanvasSize = new(240f, 200f);
    public const float PopupReferenceDistance = 6f;
    public static readonly Vector2 PopupSize = new(120f, 48f);

    private static readonly Color BurstColor = new(1f, 0.85f, 0.25f);

    public static void Add(Kelvo_PlayerBehavior player, Transform hand)
    {
        var graphic = player.GameObject.AddComponent<Kelvo_PlayerGraphic>();
        graphic.animationHandler = player.GetComponent<Kelvo_PlayerAnimationHandler>();
        graphic.player1 = player.GetComponentInChildren<PlayerFigure>()?.GameObject;
        graphic.dataLocalPeoples.Add(new DataLocalPeople(LocalPeople.HandRight, hand));
        // Both hands share one transform, so GetPosHold answers the same joint for either; without
        // this entry a left-hand request would log an error and get null.
        graphic.dataLocalPeoples.Add(new DataLocalPeople(LocalPeople.HandLeft, hand));
        player.playerGraphic = graphic;
        player.playerNotify = Popups(player.Transform);
        player.parCongratulation = Burst(player.Transform);
    }

    private static Kelvo_PlayerNotify Popups(Transform body)
    {
        var canvas = UIBuilder.CreateWorldCanvas("ItemPopups", body, PopupCanvasSize);
        canvas.Transform.LocalPosition = PopupsAbove;
        canvas.ReferenceDistance = PopupReferenceDistance;
        var notify = canvas.GameObject.AddComponent<Kelvo_PlayerNotify>();

        var popup = UIBuilder.CreateRect("ItemNoti", canvas.RectTransform, Vector2.Zero, PopupSize);
        var item = popup.GameObject.AddComponent<Kelvo_PlayerItemNoti>();
        item.rectTransform = popup;
        item.avatar = UIBuilder.CreateImage("Avatar", popup, Color.White);
        item.avatar.RaycastTarget = false;
        item.avatar.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        item.avatar.RectTransform.AnchoredPosition = new Vector2(-24f, 0f);
        item.avatar.RectTransform.SizeDelta = new Vector2(44f, 44f);
        item.txtAmount = UIBuilder.CreateLabel("Amount", popup, string.Empty, 36f);
        item.txtAmount.RaycastTarget = false;
        item.txtAmount.RectTransform.Stretch(0f, 52f, 0f, 0f);
        // Hidden until Show activates it; isShow is still false, so after Init the template itself
        // serves as the first popup.
        popup.GameObject.SetActive(false);
        notify.itemNotify = item;
        return notify;
    }

    private static ParticleSystem Burst(Transform body)
    {
        var burst = GameObject.CreateChild("Congratulation", body);
        burst.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        // Tips the emitter's forward axis to point up, so gravity then pulls the particles back
        // down.
        burst.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.4f;
        // With the 0.4 s duration this gives about 90 * 0.4 = 36 particles per burst.
        particles.RateOverTime = 90f;
        particles.StartLifetime = 1f;
        particles.StartSpeed = 4f;
        particles.StartSize = 0.12f;
        particles.StartColor = BurstColor;
        particles.GravityModifier = 0.8f;
        particles.ConeAngle = 40f;
        particles.Stop(clear: true);
        return particles;
    }
}
