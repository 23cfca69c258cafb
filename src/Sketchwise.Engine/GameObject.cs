/*
 * Holds a scene object's component list and active flag, and answers searches over its own
 * components, its subtree, its ancestors and the scenes. Construction picks the scene and the kind
 * of transform first, then adds components one by one. AddComponent attaches a component and
 * reports it to Lifecycle, while CreateComponent only attaches it. Parent and child links live on
 * the transforms, so the tree searches walk those and read each object's component list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine;

/// <summary>A scene object: name, tag, active flag, a transform, ordered components and children.</summary>
public sealed class GameObject : Object
{
    /// <summary>
    /// Slot 0 holds the transform: the constructor adds it first and ReplaceTransform overwrites
    /// that slot. Other components follow in the order they were added, which decides which one
    /// GetComponent finds.
    /// </summary>
    internal readonly List<Component> components = new();
    internal Scene sceneRef;
    internal bool keepOnLoad;
    private Transform _transform;
    private bool _activeSelf = true;

    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, Type.EmptyTypes) { }

    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        sceneRef = EngineWorld.SceneForNewObject();
        // Checked before anything is added, so a requested RectTransform exists from the start and
        // no plain transform has to be swapped out.
        var rect = Array.Exists(components, t => typeof(RectTransform).IsAssignableFrom(t));
        _transform = rect ? new RectTransform() : new Transform();
        _transform.gameObject = this;
        this.components.Add(_transform);
        // The object joins its scene before its components are added, so lifecycle steps run by
        // AddComponent find it already there.
        sceneRef.AddRoot(this);
        foreach (var type in components)
        {
            if (!typeof(Transform).IsAssignableFrom(type))
                AddComponent(type);
        }
    }

    /// <summary>
    /// A template: an object tree that belongs to no scene, takes no part in the lifecycle and is never found;
    /// <see cref="Object.Instantiate(GameObject, Transform)"/> makes live copies of it. Objects parented under a
    /// template become part of it.
    /// </summary>
    public static GameObject CreateTemplate(string name, params Type[] components)
    {
        var previous = EngineWorld.BuildingScene;
        EngineWorld.BuildingScene = EngineWorld.TemplateScene;
        try
        {
            return new GameObject(name, components);
        }
        finally
        {
            // Restored even when the constructor throws, for example on a type that is no
            // component; otherwise later objects would be built as templates.
            EngineWorld.BuildingScene = previous;
        }
    }

    public Transform transform => _transform;
    public GameObject gameObject => this;
    public Scene scene => sceneRef;
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public bool isTemplate => ReferenceEquals(sceneRef, EngineWorld.TemplateScene);

    public bool CompareTag(string t) => tag == t;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            // Walks up to the root on each call, and one inactive ancestor is enough for false.
            // Nothing is cached, so the cost grows with depth.
            for (var t = _transform; t is not null; t = t.parentRef)
            {
                if (!t.gameObject._activeSelf)
                    return false;
            }
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed)
            return;
        // Under an inactive parent the flag is stored but nothing is notified, because the
        // object's effective state stays inactive either way.
        var parentActive = _transform.parentRef is null || _transform.parentRef.gameObject.activeInHierarchy;
        _activeSelf = value;
        if (parentActive)
            Lifecycle.HierarchyActiveChanged(this, value);
    }

    /// <summary>
    /// Runs no lifecycle step, so the caller answers for any that the change calls for.
    /// </summary>
    internal void SetActiveWithoutNotify(bool value) => _activeSelf = value;

    /// <summary>
    /// Relinks only the object and its transform slot. Parent and children are not touched here,
    /// which is why AddComponent calls TakeOver on the new transform first.
    /// </summary>
    internal void ReplaceTransform(Transform t)
    {
        components[0] = t;
        _transform = t;
        t.gameObject = this;
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.");
        // An object has one transform, so a request for another returns the current one. Asking
        // for a RectTransform on a plain Transform swaps it, and references held to the old
        // transform no longer match.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type == typeof(RectTransform) && _transform is not RectTransform)
            {
                var rt = new RectTransform();
                rt.TakeOver(_transform);
                ReplaceTransform(rt);
                return rt;
            }
            return _transform;
        }
        var component = CreateComponent(type);
        // Comes last, when the component is in the list and knows its object, so lifecycle code
        // can look up its siblings.
        Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Attaches a new component without running any lifecycle step (used when copying trees).</summary>
    internal Component CreateComponent(Type type)
    {
        // The constructor has finished before gameObject is set, so a component's constructor
        // cannot use its object.
        var component = Factories.GetOrAdd(type, Factory)();
        component.gameObject = this;
        components.Add(component);
        return component;
    }

    /// <summary>
    /// Shared by all objects; after the first component of a type, later ones reuse its delegate.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<Component>> Factories = new();

    // Components are made for every template copy: a compiled call of the constructor, not a reflective one each time.
    private static Func<Component> Factory(Type type)
    {
        Component Reflective() => (Component)Activator.CreateInstance(type, nonPublic: true)!; // and its error
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Types that cannot be built this way go to the reflective call, which throws the usual
        // activator exception when the component is made.
        if (constructor is null || type.IsAbstract || !typeof(Component).IsAssignableFrom(type))
            return Reflective;
        try
        {
            // Skipping visibility checks lets the generated method call non-public constructors,
            // matching nonPublic in the reflective path.
            var method = new DynamicMethod("New" + type.Name, typeof(Component), Type.EmptyTypes, typeof(GameObject).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            // Newobj leaves the new component on the stack and Ret returns it.
            il.Emit(OpCodes.Newobj, constructor);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<Component>>();
        }
        catch (NotSupportedException)
        {
            return Reflective; // a runtime without code generation
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // Destroyed components can still be in the list and are passed over; disabled ones do
            // count. T may be an interface.
            if (c is T t && !c.destroyed)
                return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.destroyed)
                return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when this returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the live components of the type, without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Checks the ancestors once here; the recursion then needs only each child's own flag.
        if (!includeInactive && !activeInHierarchy)
            return null;
        return FindInTree<T>(this, includeInactive);
    }

    private static T? FindInTree<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own != null)
            return own;
        // Depth first: a match deep under the first child wins over one directly on the second
        // child.
        foreach (var child in go._transform.children)
        {
            if (!includeInactive && !child.gameObject._activeSelf)
                continue;
            var found = FindInTree<T>(child.gameObject, includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || activeInHierarchy)
            CollectInTree(this, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>
    /// Appends without clearing the list, with an object's own components ahead of those of its
    /// children.
    /// </summary>
    internal static void CollectInTree<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        foreach (var c in go.components)
        {
            if (c is T t && !c.destroyed)
                into.Add(t);
        }
        foreach (var child in go._transform.children)
        {
            if (includeInactive || child.gameObject._activeSelf)
                CollectInTree(child.gameObject, includeInactive, into);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t.parentRef)
        {
            // Skips the level instead of stopping: from an inactive child of an active panel, the
            // child's components are ignored but the panel's can still be found.
            if (!includeInactive && !t.gameObject.activeInHierarchy)
                continue;
            var found = t.gameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = _transform; t is not null; t = t.parentRef)
        {
            // The same rule as GetComponentInParent, with the nearest object's components first.
            if (includeInactive || t.gameObject.activeInHierarchy)
                list.AddRange(t.gameObject.GetComponents<T>());
        }
        return list.ToArray();
    }

    /// <summary>An active object with this name in any loaded scene, the active scene first; "a/b" paths allowed.</summary>
    public static GameObject? Find(string name)
    {
        // The first scene with a match ends the search, so equal names in later scenes are not
        // seen.
        foreach (var scene in EngineWorld.ScenesInFindOrder())
        {
            var found = scene.Find(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in EngineWorld.ScenesInFindOrder())
        {
            var found = scene.FindWithTag(tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        // Collects from the scenes in load order, so the first element need not be the object
        // FindWithTag returns.
        foreach (var scene in EngineWorld.ScenesInLoadOrder())
            list.AddRange(scene.FindGameObjectsWithTag(tag));
        return list.ToArray();
    }
}
