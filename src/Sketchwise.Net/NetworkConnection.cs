using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net;

/// <summary>
/// One client's connection. On the server it names a remote client; on a client the library keeps one per
/// owner id it has seen, and <see cref="IsLocalClient"/> marks the client's own.
/// </summary>
public sealed class NetworkConnection
{
    private readonly List<NetworkObject> _objects = new();
    private double _tokens;
    private double _lastRefill;
    private int _problemsThisSecond;
    private double _problemSecond;

    internal NetworkConnection(NetworkManager manager, int clientId, bool asServer)
    {
        NetworkManager = manager;
        ClientId = clientId;
        IsServerSide = asServer;
    }

    public NetworkManager NetworkManager { get; }

    public int ClientId { get; }

    /// <summary>True for the server's connections to its clients, false for a client's view of owners.</summary>
    public bool IsServerSide { get; }

    /// <summary>True on a client for its own connection, and on a host's server for the host's client.</summary>
    public bool IsLocalClient { get; internal set; }

    /// <summary>On the server: the connection is open and not closing.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>The connection's first object: its player object.</summary>
    public NetworkObject? FirstObject => _objects.Count > 0 ? _objects[0] : null;

    /// <summary>Objects owned by this connection, in the order they were given to it.</summary>
    public IReadOnlyList<NetworkObject> Objects => _objects;

    /// <summary>Server scene instances this connection has arrived in (observes).</summary>
    public HashSet<Scene> Scenes { get; } = new();

    public bool LoadedStartScenes { get; internal set; }

    // Server: objects of owner visibility shown to this connection, so that its disconnect finds them at once.
    internal HashSet<NetworkObject> ShownObjects { get; } = new();

    // Scene instances the server ordered this connection to load and that it has not reported yet.
    internal HashSet<int> OrderedLoads { get; } = new();

    internal NetworkWriter Outbox { get; } = new(256);

    internal NetworkWriter AfterSyncOutbox { get; } = new(64);

    // Server: queued on the manager's list of connections to flush.
    internal bool AwaitingFlush;

    internal void AddObject(NetworkObject obj)
    {
        if (!_objects.Contains(obj))
            _objects.Add(obj);
    }

    internal void RemoveObject(NetworkObject obj) => _objects.Remove(obj);

    /// <summary>Closes this client's connection (server side); by default after what was queued for it is delivered.</summary>
    public void Disconnect(bool immediately = false) => NetworkManager.ServerManager.Kick(this, immediately);

    internal bool TakeMessageToken(NetworkLimits limits, double now)
    {
        if (_lastRefill == 0)
        {
            _lastRefill = now;
            _tokens = limits.MessageBurst;
        }
        _tokens = Math.Min(limits.MessageBurst, _tokens + (now - _lastRefill) * limits.MessagesPerSecond);
        _lastRefill = now;
        if (_tokens < 1)
            return false;
        _tokens -= 1;
        return true;
    }

    internal bool MayLogProblem(NetworkLimits limits, double now)
    {
        if (now - _problemSecond >= 1)
        {
            _problemSecond = now;
            _problemsThisSecond = 0;
        }
        return _problemsThisSecond++ < limits.LoggedProblemsPerSecond;
    }

    public override string ToString() => $"connection {ClientId}";
}
