using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net;

/// <summary>
/// Makes a scene object networked: it gets an id when the server spawns it, an optional owner connection,
/// and the networked behaviours on it and its children (up to the next networked object) get component indices.
/// </summary>
public sealed class NetworkObject : MonoBehaviour
{
    private NetworkBehaviour[]? _behaviours;

    /// <summary>Network id while spawned, else -1.</summary>
    public int ObjectId { get; internal set; } = -1;

    /// <summary>Id of the registered template this object was made from, or -1 for a scene object.</summary>
    public int PrefabId { get; set; } = -1;

    /// <summary>Index among the networked objects of its scene, for objects that are part of the scene itself.</summary>
    internal int SceneObjectIndex { get; set; } = -1;

    /// <summary>Made by the library from a template on a client; never one of a scene's own objects.</summary>
    internal bool IsNetworkCopy { get; set; }

    public NetworkManager? NetworkManager { get; internal set; }

    public NetworkConnection? Owner { get; internal set; }

    /// <summary>Spawned by the server of this process.</summary>
    public bool IsServer { get; internal set; }

    /// <summary>Spawned for the client of this process.</summary>
    public bool IsClient { get; internal set; }

    public bool IsSpawned => IsServer || IsClient;

    public bool IsOwner => Owner is { IsLocalClient: true } && (IsClient || IsServer);

    public bool IsHost => IsServer && IsClient;

    /// <summary>
    /// Who sees the object: every connection in its scene instance (the default), or only its owner and the
    /// connections the server shows it to (<see cref="ServerManager.Show"/>), so that a crowded scene does not
    /// make every client hold every other client's object.
    /// </summary>
    public ObjectVisibility Visibility { get; set; } = ObjectVisibility.Scene;

    /// <summary>Server side: connections shown an object of <see cref="ObjectVisibility.Owner"/> visibility.</summary>
    internal HashSet<NetworkConnection> ShownTo { get; private set; } = new();

    /// <summary>Server side: whether a connection in the object's scene instance may see it.</summary>
    internal bool MayObserve(NetworkConnection connection) =>
        Visibility == ObjectVisibility.Scene || connection == Owner || ShownTo.Contains(connection);

    /// <summary>Server side: the connections that see this object.</summary>
    internal HashSet<NetworkConnection> Observers { get; private set; } = new();

    /// <summary>Server side: the scene instance the object lives in.</summary>
    internal Scene? ServerScene { get; set; }

    internal bool SyncDirty { get; set; }

    public IReadOnlyList<NetworkBehaviour> NetworkBehaviours => Behaviours;

    // The same as an array: the spawn and synchronisation loops walk it without an enumerator each time.
    internal NetworkBehaviour[] Behaviours => _behaviours ??= CollectBehaviours();

    // A copy made from a template starts with the template's cached state: collect afresh when spawning.
    internal void Initialize(NetworkManager manager)
    {
        ResetState();
        NetworkManager = manager;
        _behaviours = CollectBehaviours();
    }

    private NetworkBehaviour[] CollectBehaviours()
    {
        // The object's own and those of children that no nearer networked object claims, at most 255, in order.
        var found = gameObject.GetComponentsInChildren<NetworkBehaviour>(true);
        var count = 0;
        for (var i = 0; i < found.Length && count < 255; i++)
        {
            var b = found[i];
            if (b.gameObject == gameObject || b.gameObject.GetComponentInParent<NetworkObject>() == this)
                found[count++] = b;
        }
        if (count < found.Length)
            Array.Resize(ref found, count);
        for (var i = 0; i < found.Length; i++)
            found[i].Bind(this, (byte)i);
        return found;
    }

    /// <summary>Server: removes the object from the network (and destroys it when it was made from a template).</summary>
    public void Despawn()
    {
        if (NetworkManager is { } manager && IsServer)
            manager.ServerManager.Despawn(this);
        else
            NetworkLog.Warning("Cannot despawn an object that the server of this process has not spawned.");
    }

    /// <summary>Server: gives the object to a connection, or to nobody.</summary>
    public void GiveOwnership(NetworkConnection? connection)
    {
        if (NetworkManager is { } manager && IsServer)
            manager.ServerManager.SetOwner(this, connection);
        else
            NetworkLog.Warning("Cannot change ownership of an object that the server of this process has not spawned.");
    }

    internal void ResetState()
    {
        ObjectId = -1;
        IsServer = false;
        IsClient = false;
        Owner = null;
        Observers = new HashSet<NetworkConnection>();
        ShownTo = new HashSet<NetworkConnection>();
        ServerScene = null;
        SyncDirty = false;
    }
}
