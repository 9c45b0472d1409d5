namespace Campfire.Engine;

/// <summary>How long a link's value lives in the app's link registry.</summary>
public enum LinkScope
{
    /// <summary>Until the open scene unloads: for objects that live and die with the scene.</summary>
    Scene,

    /// <summary>As long as the app: for the services and the objects kept across scene loads.</summary>
    App,
}
