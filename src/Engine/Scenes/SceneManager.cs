/*
 * Keeps one replaceable scene open beside a persistent one, and swaps the open one by running a
 * builder registered under a build index. LoadScene swaps at once, while LoadSceneAsync only
 * queues an operation that repeated StepLoading calls carry forward. Both paths end in Activate,
 * which unloads the old scene before building the new. Roots passed to MoveToPersistent survive,
 * because only the active scene is unloaded.
 */
using Campfire.Engine.Logging;

namespace Campfire.Engine;

/// <summary>
/// Scenes by build index. Loading replaces the open scene: its objects are disabled and destroyed, objects kept
/// across loads stay, and the new scene is assembled by its registered builder.
/// </summary>
public sealed class SceneManager
{
    private readonly App app;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly List<SceneLoadOperation> loading = new();

    internal SceneManager(App app)
    {
        this.app = app;
        PersistentScene = new Scene(-1, "DontDestroyOnLoad") { IsLoaded = true };
        // A placeholder, so ActiveScene is set and Activate has a scene to unload on the first
        // load.
        ActiveScene = new Scene(-2, "Untitled") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the roots kept across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public int LoadFrames { get; set; } = 6;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public bool IsLoading => loading.Count > 0;

    /// <summary>
    /// Registering an index again replaces its builder, also for loads already queued, since
    /// StepLoading looks the builder up on activation.
    /// </summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    public bool HasScene(int buildIndex) => builders.ContainsKey(buildIndex);

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var operation = new SceneLoadOperation(buildIndex, LoadFrames);
        if (!builders.ContainsKey(buildIndex))
        {
            // The returned operation is not queued, so StepLoading does not advance or complete
            // it.
            Log.Error($"Scene with build index {buildIndex} is not registered");
            return operation;
        }

        loading.Add(operation);
        return operation;
    }

    /// <summary>Replaces the open scene at once.</summary>
    public Scene LoadScene(int buildIndex)
    {
        if (!builders.TryGetValue(buildIndex, out var builder))
        {
            Log.Error($"Scene with build index {buildIndex} is not registered");
            return ActiveScene;
        }

        Activate(buildIndex, builder.Name, builder.Build);
        return ActiveScene;
    }

    internal void StepLoading()
    {
        if (loading.Count == 0) return;
        // Iterates a copy, because the loop removes operations and builders or handlers may queue
        // more; those wait for the next call.
        foreach (var operation in loading.ToArray())
        {
            // With LoadFrames 6, the first call gives 0.15, the third 0.45 and the sixth 0.9;
            // activation comes on the seventh at the earliest.
            if (operation.FramesLoaded < operation.LoadFrames)
            {
                operation.FramesLoaded++;
                // A finished load reports exactly 0.9, so callers can test "progress >= 0.9".
                operation.Progress = operation.FramesLoaded == operation.LoadFrames
                    ? SceneLoadOperation.HeldProgress
                    : SceneLoadOperation.HeldProgress * operation.FramesLoaded / operation.LoadFrames;
                continue;
            }

            if (!operation.AllowSceneActivation) continue;
            // Removed before activation, so IsLoading no longer counts this load while the builder
            // and SceneLoaded handlers run.
            loading.Remove(operation);
            var builder = builders[operation.BuildIndex];
            Activate(operation.BuildIndex, builder.Name, builder.Build);
            operation.Complete();
        }
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == PersistentScene || root.IsTemplate) return;
        // Leaving the old scene's roots keeps the object out of the batch that Unload destroys.
        root.Scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }

    internal GameObject? FindActiveObject(string name)
    {
        // The active scene is searched first, so it wins when both hold the name.
        foreach (var scene in new[] { ActiveScene, PersistentScene })
        {
            foreach (var root in scene.RootObjects)
            {
                var found = Find(root, name);
                if (found is not null) return found;
            }
        }

        return null;
    }

    private static GameObject? Find(GameObject gameObject, string name)
    {
        // An inactive object hides its whole subtree from the search.
        if (!gameObject.ActiveInHierarchy) return null;
        if (gameObject.Name == name) return gameObject;
        foreach (var child in gameObject.Transform.Children)
        {
            var found = Find(child.GameObject, name);
            if (found is not null) return found;
        }

        return null;
    }

    private void Activate(int buildIndex, string name, Action<Scene> build)
    {
        Unload(ActiveScene);
        var scene = new Scene(buildIndex, name) { IsLoaded = true };
        // Set before building, so a builder reading ActiveScene gets the new scene.
        ActiveScene = scene;
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            // A failed build is only logged: the partly built scene stays open and SceneLoaded is
            // still raised.
            Log.Error($"Building scene {name} failed: {ex}");
        }

        SceneLoaded?.Invoke(scene);
    }

    private void Unload(Scene scene)
    {
        // RootObjects exposes the scene's own list, so a copy keeps the batch fixed while roots
        // are removed.
        app.Destroyer.DestroyBatch(scene.RootObjects.ToArray());
        scene.IsLoaded = false;
        app.Links.ClearScene();
        SceneUnloaded?.Invoke(scene);
    }
}
