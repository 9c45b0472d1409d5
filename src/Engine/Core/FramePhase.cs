namespace Campfire.Engine;

/// <summary>Where in a frame an engine module runs.</summary>
public enum FramePhase
{
    /// <summary>After starts, before any Update: physics contacts, input edges.</summary>
    BeforeUpdate = 0,

    /// <summary>After Update, delayed calls and frame tasks: tweens, animation.</summary>
    AfterUpdate = 1,

    /// <summary>After LateUpdate: camera rigs, indicators.</summary>
    AfterLateUpdate = 2,

    /// <summary>After end-of-frame destruction.</summary>
    EndOfFrame = 3,
}
