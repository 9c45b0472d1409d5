namespace Campfire.Engine;

/// <summary>An engine subsystem stepped by the app each frame (physics, tweening, animation, UI...).</summary>
public interface IEngineModule
{
    void OnFrame(FramePhase phase);
}
