/*
 * Builds two tool templates in code and stores them in ToolTemplates by name. Each starts from
 * MeleeToolTemplates.Create, which makes the root, the tool component and the model parent; the
 * methods here add child objects and hand them to the tool's public fields. The tools work through
 * those fields, so a part that is built but not assigned is out of their reach.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// The held templates of the fishing rod (the rod tip, the float on its line) and the flashlight (its light cone
/// with the trigger that finds the boss), under the names their tool records give.
/// </summary>
public static class UtilityToolTemplates
{
    public const string Fishing = "ToolFishing";
    public const string Flashlight = "ToolFlashlight";
    public const float RodLength = 1.4f;
    public const float FloatRadius = 0.12f;
    public const float ConeLength = 9f;
    public const float ConeWidth = 4f;
    public static readonly Color FloatColor = new(0.95f, 0.25f, 0.2f, 1f);
    public static readonly Color LineColor = new(0.9f, 0.9f, 0.85f, 1f);
    public static readonly Color ConeColor = new(1f, 0.95f, 0.65f, 0.25f);

    public static void Register()
    {
        ToolTemplates.Register(Fishing, CreateRod());
        ToolTemplates.Register(Flashlight, CreateFlashlight());
    }

    public static GameObject CreateRod()
    {
        var root = MeleeToolTemplates.Create<Kelvo_ToolFishing>(Fishing);
        var rod = root.GetComponent<Kelvo_ToolFishing>()!;
        var tip = GameObject.CreateChild("RodTip", root.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, RodLength, 0f);
        rod.fishingStartPos = tip.Transform;

        var line = GameObject.CreateChild("Line", root.Transform).AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = 0.015f;
        line.Color = LineColor;
        line.Enabled = false;
        rod.fishingLine = line;

        var floatObject = GameObject.CreateChild("Float", root.Transform);
        floatObject.Tag = Kelvo_FishingZone.FloatTag;
        floatObject.Transform.LocalScale = new Vector3(FloatRadius * 2f);
        var look = floatObject.AddComponent<MeshRenderer>();
        look.Shape = PrimitiveShape.Sphere;
        look.Color = FloatColor;
        // The radius is local: 0.5 under the scale of 0.24 gives 0.12, which is FloatRadius.
        floatObject.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = floatObject.AddComponent<Rigidbody>();
        body.Drag = 0.2f;
        rod.fishingFloat = body;
        return root;
    }

    public static GameObject CreateFlashlight()
    {
        var root = MeleeToolTemplates.Create<Kelvo_ToolFlashlight>(Flashlight);
        var flashlight = root.GetComponent<Kelvo_ToolFlashlight>()!;
        var cone = GameObject.CreateChild("LightCone", root.Transform);
        var beam = GameObject.CreateChild("Beam", cone.Transform);
        // Half the length ahead, at 4.5, the middle of a 9 m beam lies so that its near end stays
        // at the hand.
        beam.Transform.LocalPosition = new Vector3(0f, 0f, ConeLength / 2f);
        // The quarter turn lays the shape's Y axis along Z, which is why ConeLength is the Y scale
        // below.
        beam.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        beam.Transform.LocalScale = new Vector3(ConeWidth, ConeLength, ConeWidth);
        var look = beam.AddComponent<MeshRenderer>();
        look.Shape = PrimitiveShape.Cone;
        look.Color = ConeColor;
        look.Unlit = true;

        var trigger = GameObject.CreateChild("Trigger", cone.Transform);
        trigger.Transform.LocalPosition = new Vector3(0f, 0f, ConeLength / 2f);
        var box = trigger.AddComponent<BoxCollider>();
        // Centred at 4.5 and 9 long, the box covers 0 to 9 ahead, the same stretch as the beam.
        box.Size = new Vector3(ConeWidth, 2.5f, ConeLength);
        box.IsTrigger = true;
        flashlight.triggerBox = trigger.AddComponent<TriggerBox>();
        // Beam and trigger are both children of this object, so the flashlight's one SetActive
        // switches the look and the boss detection together, and its Update turns both.
        flashlight.lightFade = cone;
        cone.SetActive(false);
        return root;
    }
}
