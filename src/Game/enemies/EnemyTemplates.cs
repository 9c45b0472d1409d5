/*
 * Turns the loaded enemy content into inactive game objects, which EnemiesBuilder puts to use when
 * it sets up the scene. CreatePools runs CreateTemplate once per kind and wraps each result in a
 * pool, while the boss comes straight from CreateTemplate as a single live object. CreateTemplate
 * assembles root, collider, figure and attachment points in one pass, leaving AddBehaviour to
 * choose the enemy class with its state machine and DeathDust to make the particles. Nothing is
 * kept between calls, so everything a kind needs is wired through the fields of its enemy
 * component.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Effects;
using Campfire.Engine.Navigation;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>
/// Makes enemies the way an editor prefab holds them: the walking body with its kind's class and machine and a
/// trigger body on the node layer (so tools reach it), the animated figure with its event relay, and the point
/// its health bar hangs from.
/// </summary>
public static class EnemyTemplates
{
    public const string EnemyTag = "Enemy";
    public const string ModelName = "Model";
    public const float BarClearance = 0.5f;

    /// <summary>One pool per kind of the content, each with its template.</summary>
    public static EnemyPool[] CreatePools(EnemyKinds content)
    {
        var pools = new List<EnemyPool>();
        foreach (var kind in content.kinds)
        {
            var template = CreateTemplate(kind, content, template: true);
            // A kind whose figure is missing gets no pool, so the result can be shorter than the
            // content's list and its indexes need not match; look pools up by enemyType.
            if (template is not null) pools.Add(new EnemyPool { enemyType = kind.enemyType, pool = new Pool(template) });
        }

        return pools.ToArray();
    }

    /// <summary>An enemy of a kind: a template for a pool, or a live object (the boss), made inactive.</summary>
    public static GameObject? CreateTemplate(EnemyKind kind, EnemyKinds content, bool template)
    {
        // The figure is looked up before anything is created, so a null return leaves no
        // half-built object behind.
        var figureData = content.Figure(kind.figure);
        if (figureData is null) return null;
        InteractionLayers.Define();
        var name = "Enemy" + (kind.behaviour == EnemyBehaviour.Boss ? "Boss" : kind.enemyType.ToString());
        var root = template ? GameObject.CreateTemplate(name) : new GameObject(name);
        // Switched off before any component is added, so the enemy is assembled while inactive.
        // The boss is returned in this state too, and its user has to activate it.
        root.SetActive(false);
        root.Tag = EnemyTag;
        root.Layer = InteractionLayers.ResourceNode;

        var agent = root.AddComponent<NavAgent>();
        agent.AngularSpeed = 360f;
        agent.Acceleration = 16f;
        var enemy = AddBehaviour(root, kind.behaviour);
        enemy.agent = agent;
        enemy.resourceDrop = kind.resourceDrop;

        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = kind.radius;
        // A capsule can't be shorter than its diameter, so a low, wide kind is raised to it:
        // radius 0.6 and height 1 give 1.2. Centring at half that height keeps the bottom at the
        // root's origin.
        body.Height = System.Math.Max(kind.height, 2f * kind.radius);
        body.Center = new Vector3(0f, body.Height / 2f, 0f);

        var model = GameObject.CreateChild(ModelName, root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = EnemyAnimatorController.Create(kind.clips);
        // The relay sits on the same object as the animator and needs this link to reach the
        // enemy, which is on the root.
        model.AddComponent<Kelvo_EnemyAnimationHandler>().enemy = enemy;
        var figure = model.AddComponent<EnemyFigure>();
        figure.animator = animator;
        figure.Build(figureData, kind.height);
        enemy.animator = animator;

        var indicator = GameObject.CreateChild("Indicator", root.Transform).Transform;
        // Measured from the kind's own height, not the collider's raised one: a height of 1.8 puts
        // the bar at 2.3.
        indicator.LocalPosition = new Vector3(0f, kind.height + BarClearance, 0f);
        enemy.parentIndicator = indicator;

        enemy.parDeath = DeathDust(root.Transform, kind);

        if (enemy is Kelvo_NativeRangeEnemy archer)
        {
            var shoot = GameObject.CreateChild("PosShoot", root.Transform).Transform;
            // Three quarters up the body and 0.4 forward along local Z; a height of 2 gives 1.5.
            shoot.LocalPosition = new Vector3(0f, kind.height * 0.75f, 0.4f);
            archer.posShoot = shoot;
        }

        return root;
    }

    /// <summary>The puff of dust that rises when the loot drops.</summary>
    private static ParticleSystem DeathDust(Transform parent, EnemyKind kind)
    {
        var dust = GameObject.CreateChild("DeathDust", parent);
        dust.Transform.LocalPosition = new Vector3(0f, kind.height * 0.4f, 0f);
        var particle = dust.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Looping = false;
        particle.Duration = 0.3f;
        // With no steady rate, the single burst of 24 at time zero is the whole puff.
        particle.RateOverTime = 0f;
        particle.Bursts = new List<ParticleBurst> { new(0f, 24) };
        particle.Shape = ParticleShape.Sphere;
        particle.ShapeRadius = kind.radius;
        particle.StartLifetime = 0.8f;
        particle.StartSpeed = 1.5f;
        // Wider kinds raise coarser dust: a radius of 0.5 gives 0.17.
        particle.StartSize = 0.12f + 0.1f * kind.radius;
        particle.StartColor = new Color(0.85f, 0.82f, 0.75f);
        particle.EndSizeScale = 1.8f;
        particle.Drag = 1.5f;
        return particle;
    }

    private static Kelvo_BaseEnemy AddBehaviour(GameObject root, EnemyBehaviour behaviour)
    {
        switch (behaviour)
        {
            case EnemyBehaviour.Rabbit:
                var rabbit = root.AddComponent<Kelvo_RabbitEnemy>();
                root.AddComponent<Kelvo_RabbitStateMachine>();
                return rabbit;
            case EnemyBehaviour.Native:
                var native = root.AddComponent<Kelvo_NativeEnemy>();
                root.AddComponent<Kelvo_NativeStateMachine>();
                return native;
            case EnemyBehaviour.NativeRange:
                var archer = root.AddComponent<Kelvo_NativeRangeEnemy>();
                // Archers run on the same state machine as the plain natives; a change to it
                // affects both.
                root.AddComponent<Kelvo_NativeStateMachine>();
                return archer;
            case EnemyBehaviour.Boss:
                var boss = root.AddComponent<Kelvo_BossEnemy>();
                root.AddComponent<Kelvo_BossStateMachine>();
                return boss;
            // Any behaviour without its own case becomes a wolf without an error, so a new one
            // needs a case here.
            default:
                var wolf = root.AddComponent<Kelvo_WolfEnemy>();
                root.AddComponent<Kelvo_WolfStateMachine>();
                return wolf;
        }
    }
}
