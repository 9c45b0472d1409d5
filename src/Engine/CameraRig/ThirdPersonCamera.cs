using System.Numerics;

namespace Campfire.Engine.CameraRig;

/// <summary>
/// A virtual third-person camera: it orbits a pivot above its target at a distance, turned by yaw and pitch read
/// each frame through the app's axis lookup ("Mouse X" and "Mouse Y" unless renamed), follows the target with
/// smoothing and, given a collision probe, pulls in in front of obstacles, hiding the target's figure when that
/// brings it closer than a head's reach. The camera rig module puts the main camera where the live virtual camera
/// (the enabled one with the highest priority) says.
/// </summary>
public sealed class ThirdPersonCamera : Behaviour
{
    private Vector3 pivot;
    private bool placed;
    private readonly List<MeshRenderer> hiddenRenderers = new();
    private float pitch = 20f;

    public Transform? Target { get; set; }

    /// <summary>The enabled virtual camera with the highest priority drives the main camera.</summary>
    public int Priority { get; set; } = 10;

    public float Distance { get; set; } = 6f;

    /// <summary>The least distance the camera is set to; an obstacle may still bring it closer, never through.</summary>
    public float MinDistance { get; set; } = 0.6f;

    /// <summary>
    /// The renderers of the figure hidden while the camera is closer to the pivot than <see cref="HideFigureWithin"/>,
    /// so a camera pulled in against a wall or a trunk looks past the head rather than into it. Asked again each
    /// close frame: a tool taken in hand then must not show either.
    /// </summary>
    public Func<IEnumerable<MeshRenderer>>? FigureRenderers { get; set; }

    public float HideFigureWithin { get; set; }

    /// <summary>Whether the camera is close enough that the figure's renderers are switched off.</summary>
    public bool FigureHidden => hiddenRenderers.Count > 0;

    /// <summary>Height of the pivot above the target's position.</summary>
    public float Height { get; set; } = 1.6f;

    /// <summary>Degrees about the vertical; 0 looks along +Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees of looking down (negative looks up), kept within the pitch limits.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    public float MinPitch { get; set; } = -30f;

    public float MaxPitch { get; set; } = 75f;

    public string HorizontalAxis { get; set; } = "Mouse X";

    public string VerticalAxis { get; set; } = "Mouse Y";

    /// <summary>Degrees of yaw per unit of the horizontal axis (a unit is one pixel of drag for the touch area).</summary>
    public float HorizontalSpeed { get; set; } = 0.3f;

    /// <summary>Degrees of pitch per unit of the vertical axis; a positive axis value looks up unless inverted.</summary>
    public float VerticalSpeed { get; set; } = 0.2f;

    public bool InvertVertical { get; set; }

    /// <summary>How quickly the pivot catches up with the target (per second); 0 follows at once.</summary>
    public float FollowSharpness { get; set; } = 12f;

    /// <summary>Field of view to give the main camera; none leaves the camera's own.</summary>
    public float? FieldOfView { get; set; }

    public CameraCollisionProbe? CollisionProbe { get; set; }

    /// <summary>Room kept between the camera and an obstacle.</summary>
    public float CollisionRadius { get; set; } = 0.2f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Where the camera is after the last update.</summary>
    public Vector3 CameraPosition { get; private set; }

    public Quaternion CameraRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The distance the camera is at after any pull-in.</summary>
    public float CurrentDistance { get; private set; }

    /// <summary>The point the camera looks at and orbits.</summary>
    public Vector3 Pivot => pivot;

    /// <summary>Places the pivot on the target at the next update, without smoothing (after a teleport).</summary>
    public void SnapToTarget() => placed = false;

    protected internal override void OnEnable()
    {
        placed = false;
        App.Current.Module<CameraRigModule>().Register(this);
    }

    protected internal override void OnDisable()
    {
        ShowFigure();
        App.Current.GetModule<CameraRigModule>()?.Unregister(this);
    }

    /// <summary>Switches back on the figure's renderers this camera switched off.</summary>
    internal void ShowFigure()
    {
        foreach (var renderer in hiddenRenderers)
        {
            if (EngineObject.IsAlive(renderer)) renderer.Enabled = true;
        }

        hiddenRenderers.Clear();
    }

    private void HideFigure(IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (!EngineObject.IsAlive(renderer) || !renderer.Enabled) continue;
            renderer.Enabled = false;
            hiddenRenderers.Add(renderer);
        }
    }

    /// <summary>One step: read the look axes, follow the target, place the camera.</summary>
    internal void UpdateRig(float seconds)
    {
        var input = App.Current.Input;
        var look = input.AxisLookup(HorizontalAxis);
        var tilt = input.AxisLookup(VerticalAxis);
        if (float.IsFinite(look)) Yaw = Rotations.Wrap360(Yaw + look * HorizontalSpeed);
        if (float.IsFinite(tilt)) Pitch = pitch + (InvertVertical ? tilt : -tilt) * VerticalSpeed;

        var wanted = (Target is null || Target.IsDestroyed ? Transform.Position : Target.Position) + new Vector3(0f, Height, 0f);
        if (!placed || FollowSharpness <= 0f)
        {
            pivot = wanted;
            placed = true;
        }
        else
        {
            pivot = Vector3.Lerp(pivot, wanted, 1f - MathF.Exp(-FollowSharpness * Math.Max(0f, seconds)));
        }

        var rotation = Rotations.FromEuler(Pitch, Yaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var distance = Math.Max(MinDistance, Distance);
        if (CollisionProbe is not null && CollisionProbe(pivot, back, distance + CollisionRadius, out var hit))
        {
            distance = Math.Clamp(hit - CollisionRadius, 0f, distance);
        }

        CurrentDistance = distance;
        if (FigureRenderers is not null && distance < HideFigureWithin) HideFigure(FigureRenderers());
        else ShowFigure();
        CameraPosition = pivot + back * distance;
        CameraRotation = rotation;
        Transform.SetPositionAndRotation(CameraPosition, CameraRotation);
    }
}
