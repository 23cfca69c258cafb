/*
 * Gives every component a view of the game object it sits on: tag, transform and the component
 * searches are all forwarded there. Those members go through the gameObject property, which throws
 * while nothing is attached, so they can be used only after the internal setter has run. Only name
 * reads the field directly and tolerates an unattached component.
 */
namespace Sketchwise.Engine;

/// <summary>A part of a scene object. Components are made by <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : Object
{
    /// <summary>
    /// Null until the component is attached; name relies on that to avoid the exception thrown by
    /// gameObject.
    /// </summary>
    private GameObject? _gameObject;

    // Lifecycle bookkeeping, driven by Lifecycle.
    internal bool awoken;
    internal bool injected;
    internal bool injectFromScene;

    public GameObject gameObject
    {
        get => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");
        internal set => _gameObject = value;
    }

    public Transform transform => gameObject.transform;

    /// <summary>
    /// The name belongs to the game object, so setting it renames the object for all its
    /// components; unattached, it reads as empty and a set is ignored.
    /// </summary>
    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);
}
