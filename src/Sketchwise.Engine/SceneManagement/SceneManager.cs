namespace Sketchwise.Engine.SceneManagement;

/// <summary>Loads, unloads and activates scenes. Additive loads of one name make independent instances.</summary>
public static class SceneManager
{
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene, Scene>? activeSceneChanged;

    public static int sceneCount => EngineWorld.Loaded.Count;

    public static Scene GetSceneAt(int index) => EngineWorld.Loaded[index];

    public static Scene GetActiveScene() => EngineWorld.ActiveScene ?? EngineWorld.DontDestroyScene;

    public static Scene? GetSceneByName(string name) => EngineWorld.Loaded.FirstOrDefault(s => s.name == name);

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || ReferenceEquals(scene, EngineWorld.DontDestroyScene))
            return false;
        var old = EngineWorld.ActiveScene;
        if (ReferenceEquals(old, scene))
            return true;
        EngineWorld.ActiveScene = scene;
        RaiseActiveChanged(old, scene);
        return true;
    }

    /// <summary>Loads a scene now: it is built, the old scenes are unloaded (single mode), then it is activated.</summary>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single, object? parameters = null)
    {
        var scene = SceneOperations.Build(name, parameters);
        SceneOperations.Activate(scene, mode);
        return scene;
    }

    /// <summary>
    /// Starts a load: the scene is built over the next frame (progress 0.9) and activated in a later frame once
    /// allowSceneActivation is true; the old scene keeps running until then.
    /// </summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, object? parameters = null)
    {
        SceneRegistry.Get(name); // unknown names fail at the call
        return SceneOperations.QueueLoad(name, mode, parameters);
    }

    /// <summary>Moves a root object, with its children, into another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject root, Scene scene)
    {
        if (root.transform.parent != null)
            throw new ArgumentException($"Only root objects move between scenes; '{root.name}' has a parent.", nameof(root));
        EngineWorld.MoveToScene(root, scene);
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene) => SceneOperations.QueueUnload(scene);

    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene is null ? null : UnloadSceneAsync(scene);
    }

    internal static void RaiseLoaded(Scene scene, LoadSceneMode mode) => Raise(() => sceneLoaded?.Invoke(scene, mode));

    internal static void RaiseUnloaded(Scene scene) => Raise(() => sceneUnloaded?.Invoke(scene));

    internal static void RaiseActiveChanged(Scene? old, Scene now) =>
        Raise(() => activeSceneChanged?.Invoke(old ?? EngineWorld.DontDestroyScene, now));

    private static void Raise(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal static void ClearEvents()
    {
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }
}
