using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// The game's follow camera: behind and a little above the player, turned by the camera drag area, pulled in
/// front of whatever stands between it and the player, and never tilted so far up that it sinks under the ground.
/// </summary>
public static class GameCamera
{
    public const float Distance = 5.5f;
    public const float Height = 1.7f;

    /// <summary>Degrees of looking down at the start.</summary>
    public const float Pitch = 12f;

    /// <summary>
    /// The lowest the camera tilts (degrees; negative looks up): at full distance it stays about 0.9 m above the
    /// ground the player stands on.
    /// </summary>
    public const float MinPitch = -8f;

    public const float MaxPitch = 60f;

    /// <summary>Closer than this to the pivot the player's figure is hidden: its head would fill the view.</summary>
    public const float HideFigureWithin = 1f;

    /// <summary>Degrees of turn per unit of the drag axis; with the saved sensitivity (0.03 a pixel) a pixel of drag turns 0.3 degrees.</summary>
    public const float TurnSpeed = 10f;

    /// <summary>Tilting is slower than turning, so a sideways drag does not tip the view.</summary>
    public const float TiltSpeed = TurnSpeed * 0.6f;

    /// <summary>A virtual camera following <paramref name="player"/> with the game's numbers.</summary>
    public static ThirdPersonCamera Follow(Transform player)
    {
        var rig = new GameObject("VirtualCamera").AddComponent<ThirdPersonCamera>();
        rig.Target = player;
        rig.Distance = Distance;
        rig.Height = Height;
        rig.MinPitch = MinPitch;
        rig.MaxPitch = MaxPitch;
        rig.Pitch = Pitch;
        rig.HorizontalSpeed = TurnSpeed;
        rig.VerticalSpeed = TiltSpeed;
        rig.CollisionProbe = new CameraObstacleProbe().Cast;
        rig.FigureRenderers = () => player.GetComponentsInChildren<PlayerFigure>().SelectMany(figure => figure.GetComponentsInChildren<MeshRenderer>());
        rig.HideFigureWithin = HideFigureWithin;
        return rig;
    }
}
