using System.Collections;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// The host of frame-stepped tasks for static code. The first host becomes persistent; a copy from a reloaded
/// scene stays an ordinary object. Its tasks run on the engine's persistent task list and outlive scene loads.
/// </summary>
public sealed class Kelvo_CustomTween : Behaviour
{
    private static Kelvo_CustomTween? _instance;

    static Kelvo_CustomTween() => StaticResets.Register(() => _instance = null);

    public static Kelvo_CustomTween? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public static TaskHandle InvokeTask(IEnumerator routine) => App.Current.Tasks.StartPersistent(routine);

    public static void StopCustomTask(TaskHandle? handle)
    {
        if (handle is null || !App.HasCurrent) return;
        App.Current.Tasks.Stop(handle);
    }

    protected override void Awake()
    {
        if (Instance is not null) return;
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}
