using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Lays the touch areas over the play view: the floating joystick on the left half, the camera drag area on the
/// right half, both invisible until touched (the joystick's ring shows under the finger). They sit first among
/// their parent's children, so the HUD's buttons drawn later stay on top of them.
/// </summary>
public static class TouchControlsBuilder
{
    public const float RingSize = 220f;
    public const float HandleSize = 90f;

    private static readonly Color RingColor = new(1f, 1f, 1f, 0.25f);
    private static readonly Color HandleColor = new(1f, 1f, 1f, 0.6f);

    public static TouchControls Create(RectTransform parent)
    {
        var joystickArea = Half(parent, "JoystickArea", left: true);
        var ringImage = UIBuilder.CreateImage("Ring", joystickArea, RingColor);
        ringImage.CornerRadius = RingSize / 2f;
        var ring = ringImage.RectTransform;
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.SizeDelta = new Vector2(RingSize, RingSize);
        ringImage.RaycastTarget = false;
        var handleImage = UIBuilder.CreateImage("Handle", ring, HandleColor);
        handleImage.CornerRadius = HandleSize / 2f;
        var handle = handleImage.RectTransform;
        handle.SizeDelta = new Vector2(HandleSize, HandleSize);
        handleImage.RaycastTarget = false;
        var joystick = joystickArea.GameObject.AddComponent<Kelvo_Joystick>();
        joystick.Background = ring;
        joystick.Handle = handle;

        var cameraArea = Half(parent, "CameraDragArea", left: false).GameObject.AddComponent<Kelvo_CameraTouchController>();
        cameraArea.SetSensitivity(DataManager.Instance is not null ? DataManager.SettingSensitivity : PrefData.SettingSensitivity);
        joystickArea.SetAsFirstSibling();
        cameraArea.GameObject.GetComponent<RectTransform>()!.SetSiblingIndex(1);
        return new TouchControls(joystick, cameraArea);
    }

    private static RectTransform Half(RectTransform parent, string name, bool left)
    {
        var area = UIBuilder.CreateImage(name, parent, Color.Clear).RectTransform;

        // The areas belong to the world, not the interface: a tap on them is not a tap over the interface.
        area.GameObject.Layer = Campfire.Engine.Physics.PhysicsLayers.Default;
        area.AnchorMin = new Vector2(left ? 0f : 0.5f, 0f);
        area.AnchorMax = new Vector2(left ? 0.5f : 1f, 1f);
        area.Pivot = Vector2.Zero;
        area.SizeDelta = Vector2.Zero;
        area.AnchoredPosition = Vector2.Zero;
        return area;
    }
}
