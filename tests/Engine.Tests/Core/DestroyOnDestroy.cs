namespace Campfire.Engine.Tests.Core;

/// <summary>Destroys other objects, at the end of the frame, when it is destroyed itself.</summary>
public sealed class DestroyOnDestroy : Behaviour
{
    public EngineObject[] Targets { get; set; } = Array.Empty<EngineObject>();

    protected internal override void OnDestroy()
    {
        foreach (var target in Targets) Destroy(target);
    }
}
