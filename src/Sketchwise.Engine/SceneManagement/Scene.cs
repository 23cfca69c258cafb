using Sketchwise.Engine.Injection;

namespace Sketchwise.Engine.SceneManagement;

/// <summary>One loaded instance of a registered scene: its root objects and its own container.</summary>
public sealed class Scene
{
    private static int _nextHandle = 1;
    internal readonly List<GameObject> roots = new();
    private DiContainer? _container;

    internal Scene(string name, object? parameters)
    {
        this.name = name;
        Parameters = parameters;
        handle = Interlocked.Increment(ref _nextHandle);
    }

    public string name { get; }
    public int handle { get; }
    public object? Parameters { get; }

    /// <summary>True from activation until unload.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Lifecycle runs for the scene's objects (set at activation).</summary>
    internal bool live;

    /// <summary>Its builder has run or is running, and it is not yet activated.</summary>
    internal bool isBuilding;

    /// <summary>The order in which loaded scenes were activated, for stable finds.</summary>
    internal long loadOrder;

    public int rootCount => roots.Count;

    public DiContainer Container => _container ??= new DiContainer(this, EngineWorld.ProjectContainer);

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
            roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    /// <summary>
    /// An active object by name, depth first in tree order. "a/b" finds a "b" under an "a" anywhere in the scene;
    /// "/a/b" starts at a root.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (!name.Contains('/'))
            return FindFirst(go => go.name == name);
        var rootOnly = name.StartsWith('/');
        var path = rootOnly ? name[1..] : name;
        var slash = path.IndexOf('/');
        if (slash < 0)
            return roots.Find(r => r.name == path && r.activeSelf && !r.destroyed);
        var head = path[..slash];
        var rest = path[(slash + 1)..];
        return FindFirst(go =>
            go.name == head
            && (!rootOnly || go.transform.parentRef is null)
            && go.transform.Find(rest) is { } t && t.gameObject.activeInHierarchy, go => go.transform.Find(rest)!.gameObject);
    }

    public GameObject? FindWithTag(string tag) => FindFirst(go => go.tag == tag);

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Walk(false, go =>
        {
            if (go.tag == tag)
                list.Add(go);
            return false;
        });
        return list.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? result = null;
        Walk(includeInactive, go =>
        {
            result = go.GetComponent<T>();
            return result != null;
        });
        return result;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots)
        {
            if (!r.destroyed && (includeInactive || r.activeSelf))
                GameObject.CollectInTree(r, includeInactive, list);
        }
        return list.ToArray();
    }

    /// <summary>Adds the scene's components of the type to <paramref name="into"/>, in tree order.</summary>
    internal void CollectObjectsOfType<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var r in roots)
        {
            if (!r.destroyed && (includeInactive || r.activeSelf))
                GameObject.CollectInTree(r, includeInactive, into);
        }
    }

    internal Component? FindObjectOfType(Type type, bool includeInactive)
    {
        Component? result = null;
        Walk(includeInactive, go =>
        {
            result = go.GetComponent(type);
            return result is not null;
        });
        return result;
    }

    private GameObject? FindFirst(Func<GameObject, bool> match, Func<GameObject, GameObject>? pick = null)
    {
        GameObject? result = null;
        Walk(false, go =>
        {
            if (!match(go))
                return false;
            result = pick is null ? go : pick(go);
            return true;
        });
        return result;
    }

    // Depth-first over the scene in tree order; stops when visit returns true.
    private void Walk(bool includeInactive, Func<GameObject, bool> visit)
    {
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--)
            stack.Push(roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            var go = t.gameObject;
            if (go.destroyed || (!includeInactive && !go.activeSelf))
                continue;
            if (visit(go))
                return;
            for (var i = t.children.Count - 1; i >= 0; i--)
                stack.Push(t.children[i]);
        }
    }

    public override string ToString() => $"{name} #{handle}";
}
