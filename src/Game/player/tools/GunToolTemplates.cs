using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// The held templates of the crossbow and the four guns under the names their tool records give: each with its
/// muzzle (or the bolt's seat) at the end of its model, a muzzle flash, and for the shotgun the cone it hits in.
/// The models lie along +Z, which the hand turns forward when the gun is raised.
/// </summary>
public static class GunToolTemplates
{
    public const string Crossbow = "ToolCrossbow";
    public const string Pistol = "ToolPistol";
    public const string Kar = "ToolKar";
    public const string M4 = "ToolM4";
    public const string Shotgun = "ToolShotgun";

    public static readonly Vector3 CrossbowSeat = new(0f, 0.05f, 0.15f);
    public static readonly Vector3 PistolMuzzle = new(0f, 0.02f, 0.2f);
    public static readonly Vector3 KarMuzzle = new(0f, 0.04f, 0.76f);
    public static readonly Vector3 M4Muzzle = new(0f, 0f, 0.38f);
    public static readonly Vector3 ShotgunMuzzle = new(0f, 0.03f, 0.58f);

    /// <summary>Height of the box that bounds the shotgun's cone, so that low and tall enemies both fall inside.</summary>
    public const float ConeHeight = 4f;

    private static readonly Color FlashColor = new(1f, 0.8f, 0.3f);

    public static void Register()
    {
        ToolTemplates.Register(Crossbow, CreateCrossbow());
        ToolTemplates.Register(Pistol, CreateGun<Kelvo_ToolPistol>(Pistol, PistolMuzzle));
        ToolTemplates.Register(Kar, CreateGun<Kelvo_ToolGunKar>(Kar, KarMuzzle));
        ToolTemplates.Register(M4, CreateGun<Kelvo_ToolM4>(M4, M4Muzzle));
        ToolTemplates.Register(Shotgun, CreateShotgun());
    }

    public static GameObject CreateCrossbow()
    {
        var root = MeleeToolTemplates.Create<Kelvo_ToolCrossbow>(Crossbow);
        root.GetComponent<Kelvo_ToolCrossbow>()!.posShoot = Point(root, "Seat", CrossbowSeat);
        return root;
    }

    public static GameObject CreateGun<T>(string name, Vector3 muzzle) where T : Kelvo_ToolAttackRange, new()
    {
        var root = MeleeToolTemplates.Create<T>(name);
        var gun = root.GetComponent<T>()!;
        gun.posShoot = Point(root, "Muzzle", muzzle);
        gun.parShoot = Flash(gun.posShoot);
        return root;
    }

    public static GameObject CreateShotgun()
    {
        var root = CreateGun<Kelvo_ToolShotgun>(Shotgun, ShotgunMuzzle);
        var cone = GameObject.CreateChild("Cone", root.Transform);
        cone.Layer = PhysicsLayers.IgnoreRaycast;
        cone.Transform.LocalPosition = ShotgunMuzzle;
        var bounds = cone.AddComponent<BoxCollider>();
        bounds.IsTrigger = true;
        var halfWidth = Kelvo_TriggerShotgun.Range * MathF.Tan(Kelvo_TriggerShotgun.HalfAngle * MathF.PI / 180f);
        bounds.Size = new Vector3(halfWidth * 2f, ConeHeight, Kelvo_TriggerShotgun.Range);
        bounds.Center = new Vector3(0f, 0f, Kelvo_TriggerShotgun.Range / 2f);
        var trigger = cone.AddComponent<Kelvo_TriggerShotgun>();
        trigger.myCollider = bounds;
        root.GetComponent<Kelvo_ToolShotgun>()!.triggerShotgun = trigger;
        return root;
    }

    private static Transform Point(GameObject root, string name, Vector3 at)
    {
        var point = GameObject.CreateChild(name, root.Transform).Transform;
        point.LocalPosition = at;
        return point;
    }

    /// <summary>A short spray of sparks out of the muzzle, emitted once per shot.</summary>
    private static ParticleSystem Flash(Transform muzzle)
    {
        var obj = GameObject.CreateChild("Flash", muzzle);
        // The sparks leave along the object's up; turned, that is the barrel's line.
        obj.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var flash = obj.AddComponent<ParticleSystem>();
        flash.Looping = false;
        flash.PlayOnAwake = false;
        flash.Duration = 0.1f;
        flash.RateOverTime = 0f;
        flash.Bursts = new List<ParticleBurst> { new(0f, 14) };
        flash.StartLifetime = 0.09f;
        flash.StartSpeed = 4f;
        flash.StartSize = 0.13f;
        flash.EndSizeScale = 0.3f;
        flash.Variation = 0.4f;
        flash.StartColor = FlashColor;
        flash.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(1f, 0.4f, 0.1f, 0f));
        flash.ConeAngle = 18f;
        flash.ShapeRadius = 0.02f;
        flash.SimulateInWorldSpace = false;
        return flash;
    }
}
