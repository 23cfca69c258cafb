/*
 * Holds one static instance per service type. A component becomes that instance only when its
 * creation method is called, and the result tells the caller whether it holds the place.
 */
using Sketchwise.Engine;

namespace Sketchwise.Foundation;

/// <summary>Base of process-wide components: the first one survives scene loads, later ones destroy themselves.</summary>
public abstract class SingletonService<T> : MonoBehaviour where T : SingletonService<T>
{
    private static T? _instance;

    public static T? Instance => _instance == null ? null : _instance;

    public static bool Inited => Instance != null;

    public virtual bool TryCreateSingleton()
    {
        if (Instance != null)
        {
            if (Instance != this)
                Destroy(gameObject);
            return Instance == this;
        }
        _instance = (T)this;
        // Only a root object can be kept across scene loads, so it leaves its parent first.
        transform.SetParent(null);
        DontDestroyOnLoad(gameObject);
        return true;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too and must not clear the holder's place.
        if (ReferenceEquals(_instance, this))
            _instance = null;
        base.OnDestroy();
    }
}
