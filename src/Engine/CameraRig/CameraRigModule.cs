namespace Campfire.Engine.CameraRig;

/// <summary>
/// After LateUpdate, updates the live virtual camera (the enabled one with the highest priority; among equals the
/// one enabled last) and puts the main camera, the camera tagged "MainCamera", where it says.
/// </summary>
public sealed class CameraRigModule : IEngineModule
{
    private readonly List<ThirdPersonCamera> cameras = new();

    public ThirdPersonCamera? LiveCamera
    {
        get
        {
            ThirdPersonCamera? best = null;
            foreach (var camera in cameras)
            {
                if (camera.IsActiveAndEnabled && (best is null || camera.Priority >= best.Priority)) best = camera;
            }

            return best;
        }
    }

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterLateUpdate) return;
        var live = LiveCamera;
        if (live is null) return;
        foreach (var camera in cameras)
        {
            if (!ReferenceEquals(camera, live)) camera.ShowFigure();
        }

        var clock = App.Current.Clock;
        live.UpdateRig(live.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        var main = Camera.Main;
        if (main is null || ReferenceEquals(main.GameObject, live.GameObject)) return;
        main.Transform.SetPositionAndRotation(live.CameraPosition, live.CameraRotation);
        if (live.FieldOfView is { } fieldOfView) main.FieldOfView = fieldOfView;
    }

    internal void Register(ThirdPersonCamera camera)
    {
        cameras.Remove(camera);
        cameras.Add(camera);
    }

    internal void Unregister(ThirdPersonCamera camera) => cameras.Remove(camera);
}
