using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// The four children the locks bring out, one template per colour (array index = colour - 1): a small figure in
/// its colour's shirt on the "Resource" layer, so the player's reach finds it and shows its "Rescue" prompt.
/// </summary>
public static class ChildTemplates
{
    public static readonly Color Skin = new(0.93f, 0.76f, 0.6f, 1f);
    public static readonly Color Trousers = new(0.25f, 0.27f, 0.35f, 1f);
    public static readonly Vector3 BodySize = new(0.6f, 1.3f, 0.6f);
    public static readonly Vector3 PromptOffset = new(0f, 1.7f, 0f);

    private static readonly Color[] HairColors =
    {
        new(0.32f, 0.2f, 0.11f), new(0.85f, 0.68f, 0.35f), new(0.12f, 0.09f, 0.07f), new(0.6f, 0.27f, 0.12f),
    };

    public static GameObject?[] CreateAll() => Enum.GetValues<KidColor>().Select(c => (GameObject?)Create(c)).ToArray();

    /// <summary>Each child has its own hair, so four children in a row are told apart by more than the shirt.</summary>
    public static FigureLook LookOf(KidColor kidColor) => new()
    {
        Skin = Skin,
        Shirt = KidLook.ColorOf(kidColor),
        Trousers = Trousers,
        Hair = HairColors[(int)kidColor % HairColors.Length],
        HairStyle = (int)kidColor % 2 == 0 ? HairStyle.Long : HairStyle.Short,
    };

    public static GameObject Create(KidColor kidColor)
    {
        InteractionLayers.Define();
        var root = GameObject.CreateTemplate("Child" + kidColor);
        root.Layer = InteractionLayers.Resource;
        var box = root.AddComponent<BoxCollider>();
        box.Size = BodySize;
        box.Center = new Vector3(0f, BodySize.Y / 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var prompt = GameObject.CreateChild("Prompt", root.Transform).Transform;
        prompt.LocalPosition = PromptOffset;

        var shirt = KidLook.ColorOf(kidColor);
        FurnitureShapes.Part(root.Transform, "LegLeft", PrimitiveShape.Capsule, new Vector3(-0.1f, 0.25f, 0f), new Vector3(0.14f, 0.5f, 0.14f), Trousers);
        FurnitureShapes.Part(root.Transform, "LegRight", PrimitiveShape.Capsule, new Vector3(0.1f, 0.25f, 0f), new Vector3(0.14f, 0.5f, 0.14f), Trousers);
        FurnitureShapes.Part(root.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.72f, 0f), new Vector3(0.38f, 0.5f, 0.26f), shirt);
        FurnitureShapes.Part(root.Transform, "ArmLeft", PrimitiveShape.Capsule, new Vector3(-0.26f, 0.78f, 0f), new Vector3(0.1f, 0.4f, 0.1f), shirt);
        FurnitureShapes.Part(root.Transform, "ArmRight", PrimitiveShape.Capsule, new Vector3(0.26f, 0.78f, 0f), new Vector3(0.1f, 0.4f, 0.1f), shirt);
        // A child's head is a smaller grown-up's: the same face and hair, scaled down to the child's size.
        var head = GameObject.CreateChild("HeadJoint", root.Transform).Transform;
        head.LocalPosition = new Vector3(0f, 1.15f, 0f);
        head.LocalScale = Vector3.One * (0.32f / FigureFace.HeadSize.X);
        FigureFace.Build(head, LookOf(kidColor));

        var child = root.AddComponent<Kelvo_Children>();
        child.kidColor = kidColor;
        child.toolType = ToolType.None;
        child.myRigid = body;
        child.parentIndicator = prompt;
        return root;
    }
}
