using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>The game scene's camera registry: the main camera, and the camera rig's virtual camera object.</summary>
public sealed class Kelvo_CameraController : Behaviour
{
    private static Kelvo_CameraController? _instance;

    public GameObject? virtualCam;

    private Camera? _mainCam;

    static Kelvo_CameraController() => StaticResets.Register(() => _instance = null);

    /// <summary>The main camera of the loaded game scene; null before the scene registers it.</summary>
    public static Camera? MainCam => EngineObject.IsAlive(_instance) ? _instance!._mainCam : null;

    public static Kelvo_CameraController? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public void Initialise()
    {
        _instance = this;
        _mainCam = Camera.Main;
    }
}
