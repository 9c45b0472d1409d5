using Campfire.Engine.Logging;
using Campfire.Engine.Storage;

namespace Campfire.Engine;

/// <summary>
/// One running game: the clock, the scenes, the tasks and delayed calls, input, render settings, the save store
/// and the engine modules. Both hosts step it one frame at a time.
/// </summary>
public sealed class App
{
    private static App? current;
    private readonly List<IEngineModule> modules = new();

    static App() => StaticResets.Register(() => current = null);

    public App(IKeyValueStore store)
    {
        current = this;
        Store = store;
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Cloner = new Cloner(this);
        Tasks = new TaskScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Scenes = new SceneManager(this);
        Input = new InputState();
        RenderSettings = new RenderSettings();
        Links = new LinkRegistry();
    }

    /// <summary>The app being run. Components reach the engine through it.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app is running");

    public static bool HasCurrent => current is not null;

    internal static App? CurrentOrNull => current;

    public Clock Clock { get; }

    public SceneManager Scenes { get; }

    public TaskScheduler Tasks { get; }

    public InvokeScheduler Invokes { get; }

    public InputState Input { get; }

    public RenderSettings RenderSettings { get; }

    /// <summary>Where subsystems leave objects for each other, for the scene or for the whole app.</summary>
    public LinkRegistry Links { get; }

    public IKeyValueStore Store { get; set; }

    /// <summary>Command-line style settings the host was started with (data folder, offline...).</summary>
    public AppSettings Settings { get; } = new();

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Destroyer Destroyer { get; }

    internal Cloner Cloner { get; }

    public T AddModule<T>(T module) where T : IEngineModule
    {
        modules.Add(module);
        return module;
    }

    /// <summary>The app's one module of a type, created on first use (its constructor may read App.Current).</summary>
    public T Module<T>() where T : class, IEngineModule, new()
    {
        var existing = GetModule<T>();
        return existing ?? AddModule(new T());
    }

    public T? GetModule<T>() where T : class, IEngineModule
    {
        foreach (var module in modules)
        {
            if (module is T match) return match;
        }

        return null;
    }

    /// <summary>
    /// Live, enabled behaviours of a type across every open scene, in the order they woke. A sealed behaviour
    /// type is read from its own registry, so the cost does not grow with the other behaviours.
    /// </summary>
    public LiveObjects<T> FindObjectsOfType<T>() where T : class => Lifecycle.LiveComponents<T>();

    public T? FindObjectOfType<T>() where T : class => Lifecycle.LiveComponents<T>().FirstOrDefault();

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Clock.Advance(unscaledDelta);
        Input.BeginFrame();
        Lifecycle.Sweep();
        Scenes.StepLoading();
        Lifecycle.RunStarts();
        RunModules(FramePhase.BeforeUpdate);
        Lifecycle.RunUpdates();
        Invokes.Step();
        Tasks.Step();
        RunModules(FramePhase.AfterUpdate);
        Lifecycle.RunLateUpdates();
        RunModules(FramePhase.AfterLateUpdate);
        Destroyer.Flush();
        RunModules(FramePhase.EndOfFrame);
        Input.EndFrame();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.BroadcastPause(paused);
    }

    /// <summary>Tells every behaviour the app is quitting; the host closes after the frame.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Lifecycle.BroadcastQuit();
    }

    private void RunModules(FramePhase phase)
    {
        for (var i = 0; i < modules.Count; i++)
        {
            try
            {
                modules[i].OnFrame(phase);
            }
            catch (Exception ex)
            {
                Log.Error($"{modules[i].GetType().Name} failed in {phase}: {ex}");
            }
        }
    }
}
