using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.BehaviourTrees;
using Campfire.Engine.Navigation;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// Puts the bot gatherers of the data file into the game scene, the way an editor scene holds them: each an inactive
/// body with its reach trigger, walking agent, animator and swing relay, the player's figure in the bot's colours,
/// an axe in its hand and its behaviour tree. The world wakes them when it places the player.
/// </summary>
public static class BotsBuilder
{
    /// <param name="seed">Fixes the bots' draws (camp points, swing delays), so a recorded play repeats; none: fresh draws.</param>
    public static Kelvo_FakePlayer[] Build(Kelvo_WorldController? world, int? seed = null, string? dataDirectory = null)
    {
        var settings = GameDataLoader.Read<BotsData>(dataDirectory ?? GameDataLoader.DefaultDirectory, BotsData.FileName);
        var parent = new GameObject("Bots").Transform;
        var draws = seed is { } value ? new Random(value) : new Random();
        var bots = settings.bots.Select(data => Create(data, settings, parent, new Random(draws.Next()))).ToArray();
        if (world is null) DebugLogger.LogError("Null world controller for the bots");
        else world.bots = bots;
        return bots;
    }

    public static Kelvo_FakePlayer Create(BotData data, BotsData settings, Transform? parent = null, Random? draws = null)
    {
        draws ??= new Random();
        InteractionLayers.Define();
        var body = parent is null ? new GameObject(data.name) : GameObject.CreateChild(data.name, parent);
        body.SetActive(false);
        body.Layer = PhysicsLayers.IgnoreRaycast;
        body.Transform.Position = new Vector3(data.x, 0f, data.z);

        var reach = body.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = settings.reachRadius;
        reach.Center = new Vector3(0f, 1f, 0f);

        var agent = body.AddComponent<NavAgent>();
        agent.Speed = settings.speed;
        agent.AngularSpeed = 360f;

        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller();
        var relay = body.AddComponent<Kelvo_PlayerAnimationHandler>();

        var figure = GameObject.CreateChild("Model", body.Transform).AddComponent<PlayerFigure>();
        figure.animator = animator;
        figure.Build();
        BotFigureDress.Apply(figure, data);

        var bot = body.AddComponent<Kelvo_FakePlayer>();
        bot.playerAnimationHandler = relay;
        var arm = figure.RightArm ?? body.Transform;
        var hand = GameObject.CreateChild("Hand", arm).Transform;
        hand.LocalPosition = PlayerInteractionBuilder.HandOffset;
        hand.LocalEulerAngles = PlayerInteractionBuilder.HandAngles;
        bot.axe = Axe(hand);
        bot.carryPoint = CarryPoint(figure.Transform);

        bot.Random = new Random(draws.Next());
        body.AddComponent<BehaviourTreeRunner>().Tree = BotTree.Create(bot, agent, settings, draws);
        return bot;
    }

    /// <summary>The player's animator with the swing's hit event, and a stun on the base layer for a bot that drops.</summary>
    public static AnimatorController Controller()
    {
        var controller = PlayerAnimatorController.Create();
        controller.Name = "Bot";
        SwingHitEvents.AddTo(controller);
        controller.FindLayer(PlayerAnimatorController.BaseLayer)?.AddState(Kelvo_FakePlayer.StunState, 1f, loop: true);
        return controller;
    }

    /// <summary>The bot's own axe, hidden until it first swings; its model follows the player's saved axe level.</summary>
    private static Kelvo_BotAxe Axe(Transform hand)
    {
        var obj = GameObject.CreateChild("Axe", hand);
        var axe = obj.AddComponent<Kelvo_BotAxe>();
        axe.modelParent = GameObject.CreateChild("Model", obj.Transform).Transform;
        obj.SetActive(false);
        return axe;
    }

    /// <summary>In front of the chest, where a carried item rides.</summary>
    private static Transform CarryPoint(Transform figure)
    {
        var point = GameObject.CreateChild("Carry", figure).Transform;
        point.LocalPosition = new Vector3(0f, 1.15f, 0.35f);
        return point;
    }
}
