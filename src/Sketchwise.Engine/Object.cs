using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null (as a fake null) so that
/// holders of stale references can test them with <c>== null</c>.
/// </summary>
public abstract class Object
{
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal bool destroyed;
    internal bool destroyPending;
    internal bool dying;

    public int GetInstanceID() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(Object? obj)
    {
        if (obj is null || obj.destroyed || obj.destroyPending)
            return;
        if (obj is Transform)
        {
            Debug.LogError("A transform cannot be destroyed; destroy its game object instead.", obj);
            return;
        }
        obj.destroyPending = true;
        EngineWorld.QueueDestroy(obj);
    }

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public static void Destroy(Object? obj, float delay)
    {
        if (obj is null)
            return;
        if (delay <= 0f)
            Destroy(obj);
        else
            EngineWorld.Scheduler.After(delay, false, () => Destroy(obj));
    }

    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.destroyed)
            return;
        if (obj is Transform)
        {
            Debug.LogError("A transform cannot be destroyed; destroy its game object instead.", obj);
            return;
        }
        EngineWorld.DestroyNow(obj);
    }

    public static bool IsDestroyed(Object? obj) => obj is null || obj.destroyed;

    public static GameObject Instantiate(GameObject template) => Instantiate(template, null);

    /// <summary>Copies the object tree under <paramref name="parent"/> (local values kept), component fields included.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent) =>
        Instantiate(template, parent, false);

    public static GameObject Instantiate(GameObject template, Transform? parent, bool instantiateInWorldSpace)
    {
        var copy = ObjectCloner.Clone(template);
        EngineWorld.Place(copy, parent, instantiateInWorldSpace ? template.transform : null);
        return copy;
    }

    public static GameObject Instantiate(GameObject template, Vector3 position, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(template);
        EngineWorld.Place(copy, parent, null);
        copy.transform.position = position;
        return copy;
    }

    public static T Instantiate<T>(T component) where T : Component => Instantiate(component, null);

    public static T Instantiate<T>(T component, Transform? parent) where T : Component => Instantiate(component, parent, false);

    public static T Instantiate<T>(T component, Transform? parent, bool instantiateInWorldSpace) where T : Component
    {
        var copy = Instantiate(component.gameObject, parent, instantiateInWorldSpace);
        return (T)ObjectCloner.Counterpart(component.gameObject, copy, component);
    }

    /// <summary>Keeps the object's root alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null)
            return;
        var root = go.transform.root.gameObject;
        if (!root.scene.live && root.scene.isBuilding)
            root.keepOnLoad = true; // moved once its scene has woken up with it
        else
            EngineWorld.MoveToScene(root, EngineWorld.DontDestroyScene);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in EngineWorld.ScenesInFindOrder())
        {
            var found = scene.FindObjectOfType<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var scene in EngineWorld.ScenesInLoadOrder())
            all.AddRange(scene.FindObjectsOfType<T>(includeInactive));
        return all.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) as <see cref="FindObjectsOfType{T}(bool)"/> would, without
    /// allocating: for what runs every frame.
    /// </summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (var i = 0; i < EngineWorld.Loaded.Count; i++)
            EngineWorld.Loaded[i].CollectObjectsOfType(results, includeInactive);
        EngineWorld.DontDestroyScene.CollectObjectsOfType(results, includeInactive);
    }

    public static bool operator ==(Object? a, Object? b)
    {
        var aNull = a is null || a.destroyed;
        var bNull = b is null || b.destroyed;
        if (aNull || bNull)
            return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? o) => o is not null && !o.destroyed;

    // Identity, as for any object; only null compares equal to a destroyed object.
    public override bool Equals(object? obj) => obj is null ? destroyed : ReferenceEquals(this, obj);
    public override int GetHashCode() => GetInstanceID();
    public override string ToString() => $"{name} ({GetType().Name})";

    internal static Scene? SceneOf(Object o) => o switch
    {
        GameObject g => g.scene,
        Component c => c.gameObject.scene,
        _ => null,
    };
}
