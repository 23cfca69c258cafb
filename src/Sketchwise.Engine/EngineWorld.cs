using Sketchwise.Engine.Injection;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.Tweening;

namespace Sketchwise.Engine;

/// <summary>The process-wide state of the running engine: loaded scenes, the frame's queues and schedulers.</summary>
internal static class EngineWorld
{
    private static readonly List<Object> DestroyQueue = new();
    internal static readonly List<Scene> Loaded = new();
    private static long _loadCounter;

    public static Scene TemplateScene { get; private set; } = null!;
    public static Scene LimboScene { get; private set; } = null!;
    public static Scene DontDestroyScene { get; private set; } = null!;
    public static Scene? ActiveScene { get; set; }
    public static Scene? BuildingScene { get; set; }
    public static DiContainer ProjectContainer { get; private set; } = null!;
    public static CoroutineRunner Coroutines { get; private set; } = null!;
    public static DelayedCalls Scheduler { get; private set; } = null!;
    public static TweenRunner Tweens { get; private set; } = null!;
    public static IUtcClock UtcClock { get; set; } = new SystemUtcClock();

    static EngineWorld() => Reset();

    /// <summary>Drops every scene and queue: a fresh engine (each host starts with one).</summary>
    public static void Reset()
    {
        Lifecycle.Reset();
        DestroyQueue.Clear();
        Loaded.Clear();
        SceneOperations.Reset();
        Coroutines = new CoroutineRunner();
        Scheduler = new DelayedCalls();
        Tweens = new TweenRunner();
        Time.Reset();
        Input.Reset();
        AudioSystem.Reset();
        ProjectContainer = new DiContainer(null, null);
        ProjectContainer.Bind<IUtcClock>().FromMethod(_ => UtcClock);
        TemplateScene = new Scene("Templates", null);
        LimboScene = new Scene("Limbo", null);
        DontDestroyScene = new Scene("DontDestroyOnLoad", null) { isLoaded = true, live = true, loadOrder = long.MaxValue };
        BuildingScene = null;
        CallingScene = null;
        var untitled = new Scene("", null);
        AddLoaded(untitled);
        untitled.live = true;
        ActiveScene = untitled;
    }

    public static void AddLoaded(Scene scene)
    {
        scene.isLoaded = true;
        scene.loadOrder = ++_loadCounter;
        Loaded.Add(scene);
    }

    /// <summary>The scene of the behaviour whose callback or coroutine is running (set around each call).</summary>
    public static Scene? CallingScene { get; set; }

    // New objects go to the scene being built, else to the scene of the running behaviour (so that stacked
    // instances of one scene keep their own objects), else to the active scene. Behaviours that survive loads
    // still create into the active scene.
    public static Scene SceneForNewObject()
    {
        if (BuildingScene is not null)
            return BuildingScene;
        if (CallingScene is { isLoaded: true } calling && !ReferenceEquals(calling, DontDestroyScene))
            return calling;
        return ActiveScene ?? DontDestroyScene;
    }

    /// <summary>Active scene first, then the others in load order, then the objects that survive loads.</summary>
    public static IEnumerable<Scene> ScenesInFindOrder()
    {
        // A builder's own scene first, so builder code can look up what it just made.
        if (BuildingScene is { isBuilding: true })
            yield return BuildingScene;
        if (ActiveScene is { isLoaded: true })
            yield return ActiveScene;
        for (var i = 0; i < Loaded.Count; i++)
        {
            if (!ReferenceEquals(Loaded[i], ActiveScene))
                yield return Loaded[i];
        }
        yield return DontDestroyScene;
    }

    public static IEnumerable<Scene> ScenesInLoadOrder()
    {
        for (var i = 0; i < Loaded.Count; i++)
            yield return Loaded[i];
        yield return DontDestroyScene;
    }

    public static void QueueDestroy(Object obj) => DestroyQueue.Add(obj);

    public static void DestroyNow(Object obj) => Lifecycle.DestroyNow(obj);

    public static void FlushDestroys()
    {
        while (DestroyQueue.Count > 0)
        {
            var batch = DestroyQueue.ToArray();
            DestroyQueue.Clear();
            foreach (var o in batch)
                Lifecycle.DestroyNow(o);
        }
    }

    /// <summary>Puts a fresh copy (built in limbo) under its parent, or at the root of the current scene.</summary>
    public static void Place(GameObject copy, Transform? parent, Transform? worldFrom, Scene? sceneIfRoot = null)
    {
        if (parent is null)
        {
            copy.transform.Detach();
            var scene = sceneIfRoot is { isLoaded: true } ? sceneIfRoot : SceneForNewObject();
            copy.transform.parentRef = null;
            SetSceneRecursive(copy, scene);
            scene.AddRoot(copy);
            Lifecycle.LiveStateMayHaveChanged(copy, false);
            return;
        }
        copy.transform.SetParent(parent, false);
        if (worldFrom is not null)
            copy.transform.position = worldFrom.position;
    }

    public static void MoveToScene(GameObject root, Scene scene)
    {
        if (ReferenceEquals(root.scene, scene))
            return;
        var wasLive = Lifecycle.IsLive(root);
        root.transform.Detach();
        SetSceneRecursive(root, scene);
        scene.AddRoot(root);
        Lifecycle.LiveStateMayHaveChanged(root, wasLive);
    }

    public static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.sceneRef = scene;
        foreach (var child in go.transform.children)
            SetSceneRecursive(child.gameObject, scene);
    }
}
