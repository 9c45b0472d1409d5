using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// The projectiles as the pools hold them: the archers' arrow, the player's crossbow bolt and the firearms'
/// bullet, each a thin shape with a trigger tip that reacts to contacts only.
/// </summary>
public static class ProjectileTemplates
{
    public const float ArrowTipRadius = 0.2f;
    public const float BulletTipRadius = 0.15f;

    public static GameObject CreateArrow()
    {
        var root = Shaft("EnemyArrow", new Vector3(0.04f, 0.04f, 0.7f), new Color(0.45f, 0.3f, 0.15f));
        Tip(root, ArrowTipRadius);
        root.AddComponent<Kelvo_ArrowEnemy>();
        return root;
    }

    public static GameObject CreateBolt() => CreatePlayerProjectile("Bolt", new Vector3(0.035f, 0.035f, 0.5f), new Color(0.55f, 0.4f, 0.2f));

    public static GameObject CreateBullet() => CreatePlayerProjectile("Bullet", new Vector3(0.05f, 0.05f, 0.25f), new Color(1f, 0.85f, 0.35f));

    /// <summary>Bolts for the crossbow, one shared bullet for the pistol and both rifles.</summary>
    public static void FillPools(Kelvo_ObjectPool pools)
    {
        pools.arrowEnemy.poolObject = CreateArrow();
        pools.arrowPlayer.poolObject = CreateBolt();
        pools.bulletNormal.poolObject = CreateBullet();
    }

    private static GameObject CreatePlayerProjectile(string name, Vector3 size, Color color)
    {
        var root = Shaft(name, size, color);
        var bullet = root.AddComponent<Kelvo_BulletPool>();
        var tip = GameObject.CreateChild("Tip", root.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, size.Z / 2f);
        Tip(tip, BulletTipRadius);
        tip.AddComponent<Kelvo_TriggerBullet>().bullet = bullet;
        return root;
    }

    private static GameObject Shaft(string name, Vector3 size, Color color)
    {
        var root = GameObject.CreateTemplate(name);
        var shaft = GameObject.CreateChild("Shaft", root.Transform);
        shaft.Transform.LocalScale = size;
        var renderer = shaft.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Box;
        renderer.Color = color;
        return root;
    }

    private static void Tip(GameObject on, float radius)
    {
        var tip = on.AddComponent<SphereCollider>();
        tip.IsTrigger = true;
        tip.Radius = radius;
    }
}
