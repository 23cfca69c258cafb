/*
 * Takes scenes through building, activation and unloading, either at once or through a queue.
 * SceneManager.LoadScene calls Build and Activate directly, while asynchronous requests wait in
 * Queue until Process reaches them. Process works only on the head, so a load waiting for
 * permission to activate holds back everything behind it. Build and Activate share
 * EngineWorld.BuildingScene, which tells where new objects belong, and restore its previous value
 * so that calls can nest.
 */
using Sketchwise.Engine.Injection;

namespace Sketchwise.Engine.SceneManagement;

/// <summary>Builds, activates and unloads scenes; queued operations advance once per frame, in request order.</summary>
internal static class SceneOperations
{
    /// <summary>
    /// A load starts with Name, Mode and Parameters and gets its Scene once built; an unload has
    /// its Scene from the start and no Name.
    /// </summary>
    private sealed class Pending
    {
        public required AsyncOperation Op;
        public string? Name;
        public LoadSceneMode Mode;
        public object? Parameters;
        public Scene? Scene;
        /// <summary>
        /// Frame of the build, compared with the current frame to push activation into a later one.
        /// </summary>
        public int BuiltFrame = -1;
        public bool Unload;
    }

    private static readonly List<Pending> Queue = new();

    /// <summary>
    /// Pending operations are dropped without being completed, so their completed handlers do not
    /// run.
    /// </summary>
    public static void Reset() => Queue.Clear();

    public static AsyncOperation QueueLoad(string name, LoadSceneMode mode, object? parameters)
    {
        var op = new AsyncOperation();
        Queue.Add(new Pending { Op = op, Name = name, Mode = mode, Parameters = parameters });
        return op;
    }

    public static AsyncOperation QueueUnload(Scene scene)
    {
        var op = new AsyncOperation { scene = scene };
        Queue.Add(new Pending { Op = op, Scene = scene, Unload = true });
        return op;
    }

    /// <summary>Advances the queue: the head is built in one frame and activated in a later one.</summary>
    public static void Process()
    {
        // Unloads, failed builds and activations let the loop go on in the same frame; a
        // successful build ends it, so a call builds at most one scene successfully.
        while (Queue.Count > 0)
        {
            var p = Queue[0];
            if (p.Unload)
            {
                // Taken off before any callback runs, so handlers that queue more work find this
                // entry gone.
                Queue.RemoveAt(0);
                // An earlier single-mode load may already have unloaded the scene; the operation
                // still completes.
                if (p.Scene!.isLoaded)
                    Unload(p.Scene);
                p.Op.Complete();
                continue;
            }
            if (p.Scene is null)
            {
                try
                {
                    p.Scene = Build(p.Name!, p.Parameters);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                    Queue.RemoveAt(0);
                    // A failed build also completes, with scene left null, so callers waiting on
                    // isDone are released and the queue moves on.
                    p.Op.Complete();
                    continue;
                }
                p.Op.scene = p.Scene;
                p.Op.progress = 0.9f;
                p.BuiltFrame = Time.frameCount;
                return;
            }
            // A scene built in frame 10 is activated in frame 11 at the earliest.
            if (!p.Op.allowSceneActivation || Time.frameCount <= p.BuiltFrame)
                return;
            Queue.RemoveAt(0);
            Activate(p.Scene, p.Mode);
            p.Op.Complete();
        }
    }

    /// <summary>Runs the scene's builder; the objects it makes belong to the new (not yet live) scene.</summary>
    public static Scene Build(string name, object? parameters)
    {
        var build = SceneRegistry.Get(name);
        var scene = new Scene(name, parameters) { isBuilding = true };
        var previous = EngineWorld.BuildingScene;
        EngineWorld.BuildingScene = scene;
        try
        {
            build(scene);
        }
        finally
        {
            // Restored even when the builder throws, or later objects would be assigned to the
            // failed scene.
            EngineWorld.BuildingScene = previous;
        }
        return scene;
    }

    /// <summary>Makes a built scene live: old scenes go first (single mode), then installers, injection, Awake, OnEnable.</summary>
    public static void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Iterates over a copy because Unload removes from Loaded. The new scene is added only
            // after this loop, so it is not unloaded with the rest.
            foreach (var old in EngineWorld.Loaded.ToArray())
                Unload(old);
        }
        EngineWorld.AddLoaded(scene);
        // An additive scene becomes the active one only when there is none.
        if (mode == LoadSceneMode.Single || EngineWorld.ActiveScene is null)
        {
            var old = EngineWorld.ActiveScene;
            EngineWorld.ActiveScene = scene;
            SceneManager.RaiseActiveChanged(old, scene);
        }
        // Installers run before the lifecycle starts, so their bindings exist when objects are
        // injected and woken.
        RunInstallers(scene);
        scene.live = true;
        var previous = EngineWorld.BuildingScene;
        EngineWorld.BuildingScene = scene; // objects made while the scene wakes up belong to it
        try
        {
            Lifecycle.ActivateLoad(scene);
        }
        finally
        {
            EngineWorld.BuildingScene = previous;
        }
        scene.isBuilding = false;
        // Runs after waking, so objects marked keepOnLoad in Awake are moved too, and before
        // sceneLoaded is raised. The copy is needed because moving changes the root list.
        foreach (var root in scene.roots.ToArray())
        {
            if (root.keepOnLoad && !root.destroyed)
                EngineWorld.MoveToScene(root, EngineWorld.DontDestroyScene);
        }
        SceneManager.RaiseLoaded(scene, mode);
    }

    private static void RunInstallers(Scene scene)
    {
        // Includes installers on inactive objects; each failure is logged alone so the others
        // still run.
        foreach (var installer in scene.FindObjectsOfType<MonoInstaller>(true))
        {
            try
            {
                scene.Container.RunInstaller(installer);
            }
            catch (Exception e)
            {
                Debug.LogException(e, installer);
            }
        }
    }

    public static void Unload(Scene scene)
    {
        // A repeated unload does nothing and raises no second event.
        if (!scene.isLoaded)
            return;
        // Objects are destroyed while the scene still counts as loaded, so their teardown code can
        // still find it in Loaded.
        foreach (var root in scene.roots.ToArray())
            Lifecycle.DestroyNow(root);
        scene.live = false;
        scene.isLoaded = false;
        EngineWorld.Loaded.Remove(scene);
        if (ReferenceEquals(EngineWorld.ActiveScene, scene))
        {
            // The first remaining scene takes over. In a single-mode load of several scenes this
            // can raise activeSceneChanged more than once; with none left, no event is raised
            // here.
            EngineWorld.ActiveScene = EngineWorld.Loaded.FirstOrDefault();
            if (EngineWorld.ActiveScene is not null)
                SceneManager.RaiseActiveChanged(scene, EngineWorld.ActiveScene);
        }
        SceneManager.RaiseUnloaded(scene);
    }
}
