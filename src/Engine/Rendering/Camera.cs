namespace Campfire.Engine;

/// <summary>A perspective camera looking along its object's forward. The main camera is the one the host draws.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 300f;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in App.Current.FindObjectsOfType<Camera>())
            {
                if (camera.CompareTag(MainCameraTag)) return camera;
            }

            return null;
        }
    }
}
