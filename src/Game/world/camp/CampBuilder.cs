/*
 * Creates the camp's objects in code and wires their components together. Build places the
 * campfire first, because the crusher is turned towards its position, then registers both with the
 * world if there is one and returns the parts that callers need. BuildCampfire and BuildCrusher
 * each make a root with a trigger, add the building component and fill its fields from the private
 * helpers, which make one piece each. The gauge, tutorial arrow, markers and map limit are left
 * switched off and the crusher's dust stopped, so they show only when other code turns them on.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Audio;
using Campfire.Engine.Effects;
using Campfire.Engine.Indicators;
using Campfire.Engine.Localization;
using Campfire.Engine.Physics;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Assembles the camp the way an editor scene holds it: the campfire with its stage models, flame, light, smoke,
/// gauge, camp markers and the map's boundary, and the crusher beside it. Nothing is initialised here; the world
/// initialises both when it loads.
/// </summary>
public static class CampBuilder
{
    /// <summary>
    /// This name and the next are looked up in the layout by SpotOf; a name the layout lacks puts
    /// the building at the world's origin.
    /// </summary>
    public const string CampfireSpot = "campfire";
    public const string CrusherSpot = "crusher";
    /// <summary>
    /// The localization term of both camp markers; their labels are created empty and get their
    /// text through it.
    /// </summary>
    public const string CampMarkerTerm = "camp_marker";
    public const int MarkerSortingOrder = 4;

    /// <summary>Radius of the trigger that takes thrown items and notices the player.</summary>
    public const float CampfireTriggerRadius = 3f;

    /// <summary>
    /// In metres around the crusher's root, as long as its parents are unscaled; the same holds for
    /// the campfire's radius.
    /// </summary>
    public const float CrusherTriggerRadius = 2.2f;

    /// <summary>The boundary's scale before any level: 2 units of 20 m.</summary>
    public const float MapLimitBaseScale = 2f;

    /// <summary>Fog of a night outside the camp: closer and thicker than by the fire.</summary>
    public const float NightFogStartOutside = 4f;

    /// <summary>
    /// Has to stay above the start distance, as the fog thickens between the two.
    /// </summary>
    public const float NightFogEndOutside = 28f;

    /// <summary>
    /// The flame hangs in a frame whose local z points up at a tenth of a metre per unit, so that the last
    /// stage's raised fire stands on top of the grown camp.
    /// </summary>
    public const float FireFrameScale = 0.1f;

    /// <summary>
    /// In frame units, not metres: 2.8 times the frame scale of 0.1 puts the flame 0.28 m above the
    /// campfire's root.
    /// </summary>
    public const float FireFrameHeight = 2.8f;

    /// <summary>
    /// Serves both as the flame's start colour and as the middle key of its colour gradient, so a
    /// change here moves both.
    /// </summary>
    public static readonly Color FlameColor = new(1f, 0.55f, 0.12f);
    public static readonly Color EmberColor = new(1f, 0.85f, 0.35f);
    public static readonly Color SmokeColor = new(0.55f, 0.55f, 0.58f, 0.35f);
    public static readonly Color LightColor = new(1f, 0.62f, 0.3f);
    public static readonly Color GaugeBack = UiStyle.TextBacking;
    public static readonly Color BarBack = UiStyle.Ash;
    public static readonly Color BarMask = UiStyle.FillHighlight;
    public static readonly Color BarFill = UiStyle.FuelFill;
    public static readonly Color TextColor = UiStyle.Text;
    public static readonly Color MarkerColor = UiStyle.TextBacking;

    /// <summary>Builds the camp under <paramref name="parent"/> at the layout's spots and hands both buildings to the world.</summary>
    public static CampObjects Build(GameContent content, Transform parent, WorldLayout layout, Kelvo_WorldBehavior? world)
    {
        // The campfire has to exist before the crusher, which takes its position as the point to
        // face.
        var campfire = BuildCampfire(content, parent, SpotOf(layout, CampfireSpot));
        var crusher = BuildCrusher(parent, SpotOf(layout, CrusherSpot), campfire.Transform.Position);
        if (world is not null)
        {
            // The campfire has a field of its own, while the crusher joins the list of buildings.
            // A second Build on the same world would replace the first and add another crusher to
            // the second.
            world.campfire = campfire;
            world.buildings.Add(crusher);
        }

        // The null-forgiving marks rest on BuildCampfire having set objDisplay and mapLimit. The
        // gauge component sits on the very object stored in objDisplay, so it is found without
        // searching children.
        return new CampObjects(campfire, crusher, campfire.objDisplay!.GetComponent<Kelvo_ProcessCampfire>()!, campfire.mapLimit!);
    }

    public static Kelvo_Campfire BuildCampfire(GameContent content, Transform parent, Vector3 position)
    {
        var root = GameObject.CreateChild("Campfire", parent);
        root.Transform.Position = position;
        // Keeps the trigger's sphere from stopping rays that leave this layer out; the crusher's
        // root does the same.
        root.Layer = PhysicsLayers.IgnoreRaycast;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = CampfireTriggerRadius;

        var campfire = root.AddComponent<Kelvo_Campfire>();
        // Only these tool types are listed as accepted here; the crusher below has its own list,
        // and wood is in both.
        campfire.toolTypeReceive = new List<ToolType> { ToolType.Wood, ToolType.Chit };
        campfire.buildingData = content.CampfireStages;
        campfire.environmentData = content.GameData.EnvironmentData;
        campfire.startFogNight = NightFogStartOutside;
        campfire.endFogNight = NightFogEndOutside;
        campfire.tParentModel = GameObject.CreateChild("Models", root.Transform).Transform;

        var frame = GameObject.CreateChild("FireFrame", root.Transform).Transform;
        // Turning by -90 degrees about x points the frame's z axis up, so a height inside the
        // frame is a local z. BuildFire relies on this and on the scale set next.
        frame.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        frame.LocalScale = Vector3.One * FireFrameScale;
        campfire.parFire = BuildFire(frame, out var light);
        campfire.lightCampFire = light;
        // Hangs on the root and not on the frame, so its offsets are in plain metres and the
        // frame's scale does not shrink it.
        campfire.smoke = BuildSmoke(root.Transform);
        campfire.fireAudioSource = BuildCrackle(root);
        // The gauge's object is its whole canvas, so switching objDisplay on or off shows or hides
        // the back, the level and the bar together.
        campfire.objDisplay = BuildGauge(root.Transform).GameObject;
        campfire.tutorArrow = BuildTutorArrow(root.Transform);

        var markerCanvas = UIBuilder.CreateCanvas("CampMarkers", MarkerSortingOrder);
        // The marker images live on this canvas, while their indicators are children of the
        // campfire; removing the campfire's root alone would not remove the canvas.
        markerCanvas.FollowsWorld = true;
        var markers = markerCanvas.RectTransform;
        campfire.objEnter = BuildMarker("CampMarker", root.Transform, markers, withArrow: false);
        campfire.objExit = BuildMarker("WayBackMarker", root.Transform, markers, withArrow: true);
        campfire.mapLimit = BuildMapLimit(parent, position);
        return campfire;
    }

    /// <summary>
    /// The facing argument is a point in the world to look at, not a direction; Build passes the
    /// campfire's position.
    /// </summary>
    public static Kelvo_Crusher BuildCrusher(Transform parent, Vector3 position, Vector3 facing)
    {
        var root = GameObject.CreateChild("Crusher", parent);
        root.Transform.Position = position;
        var toCamp = facing - position;
        // Within 0.1 m (0.1 squared is 0.01) there is no usable direction, so the crusher keeps
        // its rotation. The height difference is dropped to keep the machine upright: a target 3 m
        // away and 1 m higher does not tip it.
        if (toCamp.LengthSquared() > 0.01f) root.Transform.Rotation = Rotations.LookRotation(new Vector3(toCamp.X, 0f, toCamp.Z));
        root.Layer = PhysicsLayers.IgnoreRaycast;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = CrusherTriggerRadius;

        var crusher = root.AddComponent<Kelvo_Crusher>();
        crusher.toolTypeReceive = new List<ToolType> { ToolType.Wood, ToolType.Metal, ToolType.Metal2, ToolType.Metal3, ToolType.Metal4 };

        var body = GameObject.CreateChild("Body", root.Transform).Transform;
        Part(body, "Base", PrimitiveShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 1.2f), new Color(0.36f, 0.42f, 0.48f));
        Part(body, "Hopper", PrimitiveShape.Cone, new Vector3(0f, 1.35f, 0f), new Vector3(1.3f, 0.9f, 1.1f), new Color(0.55f, 0.6f, 0.62f), new Vector3(180f, 0f, 0f));
        Part(body, "Chute", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0.75f), new Vector3(0.6f, 0.12f, 0.5f), new Color(0.3f, 0.3f, 0.32f), new Vector3(-20f, 0f, 0f));
        Part(body, "Stripe", PrimitiveShape.Box, new Vector3(0f, 0.7f, 0.61f), new Vector3(1.5f, 0.1f, 0.02f), new Color(0.95f, 0.75f, 0.15f));
        var motion = root.AddComponent<CrusherMotion>();
        // The shapes hang under Body and not on the root, so the motion can move them without
        // shifting the trigger.
        motion.body = body;
        foreach (var side in new[] { -0.85f, 0.85f })
        {
            // An empty pivot at the wheel's centre: the wheel and the spoke both sit at its zero,
            // so turning the pivot turns them together in place. The wheel is laid over by 90
            // degrees, which puts its axis along x, out of the machine's side.
            var roller = GameObject.CreateChild("Roller", body).Transform;
            roller.LocalPosition = new Vector3(side, 0.55f, 0f);
            Part(roller, "Wheel", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.1f, 0.6f), new Color(0.2f, 0.2f, 0.22f), new Vector3(0f, 0f, 90f));
            Part(roller, "Spoke", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.12f, 0.55f, 0.08f), new Color(0.85f, 0.3f, 0.15f));
            motion.rollers.Add(roller);
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = CrusherController();
        // The building and the motion share one animator, so a state started through the one is
        // seen by the other.
        crusher.animator = animator;
        motion.animator = animator;

        var dust = GameObject.CreateChild("Dust", root.Transform);
        dust.Transform.LocalPosition = new Vector3(0f, 0.35f, 0.9f);
        var particle = dust.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Looping = false;
        // One burst without looping: 0.6 s at 40 a second gives about 24 particles, and the last
        // fades 0.8 s later, about 1.4 s after the start.
        particle.Duration = 0.6f;
        particle.RateOverTime = 40f;
        particle.StartLifetime = 0.8f;
        particle.StartSpeed = 1.6f;
        particle.StartSize = 0.12f;
        particle.StartColor = new Color(0.8f, 0.65f, 0.4f);
        particle.GravityModifier = 0.6f;
        particle.ConeAngle = 35f;

        // It was made playing; it plays only when the machine runs.
        particle.Stop(clear: true);
        crusher.particle = particle;
        return crusher;
    }

    /// <summary>The crusher's states: idle, and a run of 1.2 s that returns to idle.</summary>
    public static AnimatorController CrusherController()
    {
        var controller = new AnimatorController { Name = "Crusher" };
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", 1f, loop: true);
        // The state name comes from Kelvo_Crusher, so both sides stay in step. The run does not
        // loop; its transition waits for the exit time, so all 1.2 s play before idle returns.
        layer.AddState(Kelvo_Crusher.RunState, 1.2f).AddTransition("Idle").AfterExitTime();
        return controller;
    }

    /// <summary>
    /// A missing spot gives the origin instead of failing. With both spots missing the two
    /// buildings coincide, and the distance test in BuildCrusher leaves the crusher unturned.
    /// </summary>
    private static Vector3 SpotOf(WorldLayout layout, string name) => layout.Find(name)?.Position ?? Vector3.Zero;

    private static Transform BuildFire(Transform frame, out Light light)
    {
        var fire = GameObject.CreateChild("Fire", frame);
        fire.Transform.LocalPosition = new Vector3(0f, 0f, FireFrameHeight);

        // Cancel the frame's turn, so the flame rises along the world's up.
        fire.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Light and flame share this object, and the embers and the glow are its children, so
        // moving the returned transform carries the whole fire.
        light = fire.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = LightColor;
        light.Intensity = 2.5f;
        light.Range = 14f;

        var flame = fire.AddComponent<ParticleSystem>();
        flame.RateOverTime = 36f;
        flame.StartLifetime = 0.7f;
        flame.StartSpeed = 1.1f;
        flame.StartSize = 0.34f;
        flame.EndSizeScale = 0.15f;
        flame.Variation = 0.3f;
        flame.StartColor = FlameColor;
        flame.ColorOverLifetime = new ColorGradient(
            new GradientKey(0f, new Color(1f, 0.85f, 0.3f)),
            new GradientKey(0.5f, FlameColor),
            new GradientKey(1f, new Color(0.7f, 0.12f, 0.05f, 0f)));
        flame.ConeAngle = 12f;
        flame.ShapeRadius = 0.22f;
        // Negative gravity makes the flame particles speed up on their way upwards.
        flame.GravityModifier = -0.15f;

        var embers = GameObject.CreateChild("Embers", fire.Transform).AddComponent<ParticleSystem>();
        embers.RateOverTime = 6f;
        embers.StartLifetime = 1.6f;
        embers.StartSpeed = 1.8f;
        embers.StartSize = 0.05f;
        embers.StartColor = EmberColor;
        embers.ColorOverLifetime = ColorGradient.Between(EmberColor, new Color(1f, 0.3f, 0.1f, 0f));
        embers.ConeAngle = 25f;
        embers.ShapeRadius = 0.3f;

        // A soft glow the flame stands in, kept at its size in the scaled frame.
        var glow = GameObject.CreateChild("Glow", fire.Transform);
        // Dividing by the frame's scale cancels it: 5.5 local units times 0.1 are 0.55 m, and the
        // offset below of -0.5 units is 5 cm under the flame's origin.
        glow.Transform.LocalScale = Vector3.One * (0.55f / FireFrameScale);
        glow.Transform.LocalPosition = new Vector3(0f, -0.05f / FireFrameScale, 0f);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Shape = PrimitiveShape.Sphere;
        glowRenderer.Color = new Color(1f, 0.6f, 0.2f, 0.5f);
        glowRenderer.Unlit = true;
        return fire.Transform;
    }

    private static Transform BuildSmoke(Transform root)
    {
        var smoke = GameObject.CreateChild("Smoke", root);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.RateOverTime = 4f;
        particles.StartLifetime = 3f;
        particles.StartSpeed = 0.8f;
        particles.StartSize = 0.18f;
        // The puffs widen with age, from 0.18 to about 0.4, while the gradient takes their alpha
        // down to 0, so they thin out rather than vanish at once.
        particles.EndSizeScale = 2.2f;
        particles.StartColor = SmokeColor;
        particles.ColorOverLifetime = ColorGradient.Between(SmokeColor, new Color(0.6f, 0.6f, 0.62f, 0f));
        particles.ConeAngle = 10f;
        particles.ShapeRadius = 0.2f;
        particles.Unlit = false;
        return smoke.Transform;
    }

    private static AudioSource BuildCrackle(GameObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        var catalogue = App.Current.Module<AudioModule>().Catalogue;
        // The clip is named only if the catalogue holds it; otherwise the source stays without a
        // clip and the fire is silent. The lookup needs a running App with its audio module.
        if (catalogue.Contains("fire_crackle")) source.ClipName = "fire_crackle";
        return source;
    }

    private static Kelvo_ProcessCampfire BuildGauge(Transform root)
    {
        var canvas = UIBuilder.CreateWorldCanvas("Display", root, new Vector2(300f, 100f));
        canvas.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        canvas.ReferenceDistance = 6f;
        canvas.KeepOnScreen = true;
        var rect = canvas.RectTransform;
        var gauge = canvas.GameObject.AddComponent<Kelvo_ProcessCampfire>();

        var back = UIBuilder.CreateImage("Back", rect, GaugeBack);
        back.RaycastTarget = false;
        back.CornerRadius = 18f;
        back.RectTransform.Stretch();
        gauge.txtLv = UIBuilder.CreateLabel("Level", rect, string.Empty, 30f);
        gauge.txtLv.Color = TextColor;
        // With centred pivots the level text spans 4 to 44 above the middle and the bar 3 to 37
        // below it, which leaves 7 units between them on the 100-unit canvas.
        gauge.txtLv.RectTransform.AnchoredPosition = new Vector2(0f, 24f);
        gauge.txtLv.RectTransform.SizeDelta = new Vector2(270f, 40f);

        var bar = UIBuilder.CreateImage("Bar", rect, BarBack);
        bar.RaycastTarget = false;
        bar.CornerRadius = 10f;
        bar.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        bar.RectTransform.SizeDelta = new Vector2(270f, 34f);
        // Both fills start at 0 and lie in the same bar, so they can show two amounts over each
        // other.
        gauge.maskFill = FillImage("Mask", bar.RectTransform, BarMask, 0f);
        gauge.fill = FillImage("Fill", bar.RectTransform, BarFill, 0f);
        gauge.txtProcess = UIBuilder.CreateLabel("Fuel", bar.RectTransform, string.Empty, 24f);
        gauge.txtProcess.Color = TextColor;
        gauge.txtProcess.RectTransform.Stretch();
        canvas.GameObject.SetActive(false);
        return gauge;
    }

    private static Image FillImage(string name, RectTransform parent, Color color, float amount)
    {
        var image = UIBuilder.CreateImage(name, parent, color);
        image.RaycastTarget = false;
        image.CornerRadius = 10f;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        // A margin of 3 on each side leaves 264 by 28 units of the 270 by 34 bar, so the bar's
        // backing shows as a rim.
        image.RectTransform.Stretch(3f, 3f, 3f, 3f);
        return image;
    }

    private static GameObject BuildTutorArrow(Transform root)
    {
        var arrow = GameObject.CreateChild("TutorArrow", root);
        arrow.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        // The cone is turned over and the shaft sits above it, so the arrow points down at the
        // fire.
        Part(arrow.Transform, "Head", PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.5f, 0.6f, 0.5f), new Color(1f, 0.85f, 0.1f), new Vector3(180f, 0f, 0f), unlit: true);
        Part(arrow.Transform, "Shaft", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.2f, 0.5f, 0.2f), new Color(1f, 0.85f, 0.1f), unlit: true);
        arrow.SetActive(false);
        return arrow;
    }

    private static WaypointIndicator BuildMarker(string name, Transform campfire, RectTransform canvas, bool withArrow)
    {
        var box = UIBuilder.CreateImage(name, canvas, MarkerColor);
        box.RaycastTarget = false;
        box.CornerRadius = 22f;
        box.RectTransform.SizeDelta = new Vector2(120f, 44f);
        var label = UIBuilder.CreateLabel("Label", box.RectTransform, string.Empty, 26f);
        label.Color = UiStyle.Gold;
        label.AutoSize = true;
        label.RectTransform.Stretch(8f, 8f, 4f, 4f);
        label.GameObject.AddComponent<LocalizedLabel>().Term = CampMarkerTerm;

        var carrier = GameObject.CreateChild(name + "Indicator", campfire).AddComponent<WaypointIndicator>();
        carrier.Marker = box.RectTransform;
        carrier.WorldOffset = new Vector3(0f, 3.4f, 0f);
        // The two markers differ only off screen: the one with an arrow can still point the way to
        // the camp, the other hides there.
        if (withArrow)
        {
            var arrow = UIBuilder.CreateImage("Arrow", box.RectTransform, UiStyle.Gold);
            arrow.RaycastTarget = false;
            arrow.CornerRadius = 4f;
            arrow.RectTransform.SizeDelta = new Vector2(14f, 30f);
            arrow.GameObject.SetActive(false);
            carrier.Arrow = arrow.RectTransform;
        }
        else
        {
            carrier.HideWhenOffScreen = true;
        }

        // Both the indicator and its box start hidden, so no marker shows before the indicator is
        // made visible.
        carrier.Visible = false;
        box.GameObject.SetActive(false);
        return carrier;
    }

    private static Transform BuildMapLimit(Transform parent, Vector3 centre)
    {
        var limit = GameObject.CreateChild("MapLimit", parent);
        limit.Transform.Position = centre;

        // Lying flat: the scale's x and y are the ground's two axes.
        limit.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        limit.Transform.LocalScale = new Vector3(MapLimitBaseScale, MapLimitBaseScale, 1f);
        // The ring is a sibling of the limit, not its child, so switching the limit off below does
        // not switch off the ring's object. It reads the limit through its reference.
        var ring = GameObject.CreateChild("MapLimitRing", parent).AddComponent<MapLimitRing>();
        ring.Limit = limit.Transform;
        // The largest radius that keeps the ring on the ground, whose half size is counted from
        // the origin, even on the side the camp is shifted to. For instance, a half size of 100, a
        // camp 10 from the origin and walls 1 thick leave 100 - 10 - 2 = 88.
        ring.MaxRadius = GroundBuilder.BaseSize / 2f - centre.Length() - MapLimitRing.WallThickness * 2f;
        limit.SetActive(false);
        return limit.Transform;
    }

    /// <summary>
    /// Adds a renderer and no collider, so these shapes are for show and block nothing. A null
    /// rotation leaves the part as created.
    /// </summary>
    private static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3? rotation = null, bool unlit = false)
    {
        var part = GameObject.CreateChild(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (rotation is { } angles) part.Transform.LocalEulerAngles = angles;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Unlit = unlit;
    }
}
