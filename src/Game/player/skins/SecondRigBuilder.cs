using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Motor;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Player.Skins;

/// <summary>
/// Gives a player body made by <see cref="PlayerBuilder"/> and <see cref="PlayerInteractionBuilder"/> its second
/// rig: a figure of the same shape with its own animator, swing relay and hand, hidden until a skin is worn. Both
/// rigs move with the body's one character motor.
/// </summary>
public static class SecondRigBuilder
{
    public const string RigName = "Model2";

    public static GameObject? Add(Kelvo_PlayerBehavior player)
    {
        var graphic = player.playerGraphic;
        var controller = player.GetComponent<Kelvo_VorixStateController>();
        var machine = player.GetComponent<Kelvo_StateMachineInitializer>();
        if (graphic is null || controller is null || machine is null)
        {
            DebugLogger.LogError("Null rig, state controller or movement graph on the player for the second rig");
            return null;
        }

        if (graphic.player2 is not null) return graphic.player2;
        var rig = GameObject.CreateChild(RigName, player.Transform);
        var animator = rig.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorController.Create();
        SwingHitEvents.AddTo(animator.Controller);
        var relay = rig.AddComponent<Kelvo_PlayerAnimationHandler>();
        relay.Initialise(player);
        var figure = rig.AddComponent<PlayerFigure>();
        figure.animator = animator;
        figure.Build();
        rig.AddComponent<Kelvo_FigureSkin>();

        var hand = GameObject.CreateChild("Hand", figure.RightArm ?? rig.Transform).Transform;
        hand.LocalPosition = PlayerInteractionBuilder.HandOffset;
        hand.LocalEulerAngles = PlayerInteractionBuilder.HandAngles;
        graphic.dataLocalPeoples2.Add(new DataLocalPeople(LocalPeople.HandRight, hand));
        graphic.dataLocalPeoples2.Add(new DataLocalPeople(LocalPeople.HandLeft, hand));
        graphic.animationHandler2 = relay;
        graphic.player2 = rig;

        // One motor carries both rigs: only the animator differs between the two blackboards.
        controller.blackboardNew = new VorixStateBlackboard(controller.m_blackboard.InputHolder, controller.m_blackboard.Motor ?? player.GetComponent<CharacterMotor>(), animator);
        machine.kelvoVorixStateController = controller;
        rig.SetActive(false);
        return rig;
    }

    /// <summary>A figure of the player's shape standing still (no animator): a stand's model.</summary>
    public static PlayerFigure StillFigure(Transform parent, string name)
    {
        var model = GameObject.CreateChild(name, parent);
        var figure = model.AddComponent<PlayerFigure>();
        figure.Build();
        return figure;
    }
}
