/*
 * Runs the server end of the network: it accepts connections, spawns objects for those that may
 * observe them, and carries calls and synchronised values. Outgoing messages are built in a shared
 * scratch writer, copied with a length prefix into each connection's outbox, and sent by Flush at
 * the end of the step. Incoming packets are split into messages, checked against the limits, and
 * dispatched to the scene manager or to a behaviour's server call. The observer sets decide who
 * receives an object's messages and who may call it. Objects can be spawned once StartConnection
 * has succeeded, and StopConnection undoes all of this in order.
 */
using Stopwatch = System.Diagnostics.Stopwatch;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net.Calls;
using Sketchwise.Net.Serialization;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net;

/// <summary>
/// The server side of a <see cref="NetworkManager"/>: connections, spawned objects, calls and synchronised
/// values. Nothing a client sends can throw out of here or touch another connection's state.
/// </summary>
public sealed class ServerManager : INetworkObjectResolver
{
    private readonly NetworkManager _manager;
    private readonly Dictionary<int, NetworkConnection> _clients = new();
    /// <summary>
    /// Holds each connection at most once; its AwaitingFlush flag is true while it is listed here.
    /// Whoever clears the list has to clear the flags too, or the connection would not be listed
    /// again.
    /// </summary>
    private readonly List<NetworkConnection> _awaitingFlush = new();
    private readonly Dictionary<int, NetworkObject> _objects = new();
    // The spawned objects of each scene instance, so that arriving in, leaving or unloading one instance does not
    // go over the objects of every room on the server.
    private readonly Dictionary<Scene, List<NetworkObject>> _byScene = new();
    /// <summary>
    /// Objects with changed synchronised values since the last Flush. A despawned object is taken
    /// out, so no values are sent for an id that is gone.
    /// </summary>
    private readonly HashSet<NetworkObject> _dirty = new();
    /// <summary>
    /// Shared by nearly every message built here. Its bytes hold until the next message is built,
    /// so a message has to be enqueued, which copies it, before any listener runs that might send
    /// something itself.
    /// </summary>
    private readonly NetworkWriter _scratch = new(256);
    private readonly NetworkWriter _packet = new(1024);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private ServerTransport? _transport;
    private byte[] _receiveBuffer = new byte[2048];
    private int _nextObjectId;
    /// <summary>
    /// Set while the arguments of a server call are being read, so that object references resolve
    /// against what that client observes; null at other times.
    /// </summary>
    private NetworkConnection? _receivingFrom;
    private bool _sentThisStep;
    private TimeSpan _lastFlush;

    internal ServerManager(NetworkManager manager) => _manager = manager;

    public LocalConnectionState State { get; private set; } = LocalConnectionState.Stopped;

    public bool Started => State == LocalConnectionState.Started;

    /// <summary>
    /// The checks in this class read the current value each time, but the transport is given its
    /// limits in StartConnection, so replace them before starting.
    /// </summary>
    public NetworkLimits Limits { get; set; } = new();

    public ServerTransport? Transport => _transport;

    public IReadOnlyDictionary<int, NetworkConnection> Clients => _clients;

    public IReadOnlyDictionary<int, NetworkObject> Objects => _objects;

    /// <summary>The spawned objects of a scene instance, in the order they were spawned.</summary>
    internal IReadOnlyList<NetworkObject> ObjectsIn(Scene scene) =>
        _byScene.TryGetValue(scene, out var list) ? list : Array.Empty<NetworkObject>();

    /// <summary>Messages dropped because they were malformed, unknown, too large or over the rate.</summary>
    public long DroppedMessages { get; private set; }

    /// <summary>
    /// Counts each non-empty message that is framed correctly, including those dropped afterwards
    /// for size, rate or content.
    /// </summary>
    public long ReceivedMessages { get; private set; }

    public event Action<ServerConnectionStateArgs>? OnServerConnectionState;

    /// <summary>A remote client connected or disconnected; on disconnect it is raised before its objects go.</summary>
    public event Action<NetworkConnection, RemoteConnectionStateArgs>? OnRemoteConnectionState;

    /// <summary>Starts a LiteNetLib server bound to the address and port.</summary>
    public bool StartConnection(string bindAddress, int port) => StartConnection(new LiteNetServerTransport(bindAddress, port));

    public bool StartConnection(ServerTransport transport)
    {
        if (State != LocalConnectionState.Stopped)
            return false;
        _transport = transport;
        transport.Limits = Limits;
        // Subscribed before Start, so that a client arriving while the transport is still starting
        // is not missed.
        transport.ClientConnected += OnTransportConnected;
        transport.ClientDisconnected += OnTransportDisconnected;
        transport.Received += OnTransportReceived;
        SetState(LocalConnectionState.Starting);
        try
        {
            transport.Start();
        }
        catch (Exception e)
        {
            NetworkLog.Error($"Server could not start: {e.Message}");
            // Unsubscribes and forgets the failed transport; with the state back at Stopped, a
            // later StartConnection can try again.
            Detach();
            SetState(LocalConnectionState.Stopped);
            return false;
        }
        SetState(LocalConnectionState.Started);
        // The state is Started by now, so Spawn accepts objects from the state listeners and from
        // the scene manager.
        _manager.SceneManager.OnServerStarted();
        return true;
    }

    /// <summary>
    /// Takes connections down first, then objects, then the transport. From Stopping onwards Spawn
    /// refuses new objects, so the listeners that run here cannot add any. The collections are
    /// copied before looping because each removal changes them.
    /// </summary>
    public void StopConnection()
    {
        if (State is LocalConnectionState.Stopped or LocalConnectionState.Stopping)
            return;
        SetState(LocalConnectionState.Stopping);
        foreach (var connection in _clients.Values.ToList())
            RemoveConnection(connection);
        foreach (var connection in _awaitingFlush)
            connection.AwaitingFlush = false;
        _awaitingFlush.Clear();
        _handshakes.Clear();
        // The false keeps the game objects alive: stopping the server ends their network life but
        // does not destroy those made from templates.
        foreach (var obj in _objects.Values.ToList())
            DespawnInternal(obj, false);
        // Stopped while still subscribed: a disconnect the transport reports now still reaches the
        // handler, which ignores ids that have already been removed.
        _transport?.Stop();
        Detach();
        _manager.SceneManager.OnServerStopped();
        SetState(LocalConnectionState.Stopped);
    }

    private void Detach()
    {
        if (_transport == null)
            return;
        _transport.ClientConnected -= OnTransportConnected;
        _transport.ClientDisconnected -= OnTransportDisconnected;
        _transport.Received -= OnTransportReceived;
        _transport = null;
    }

    private void SetState(LocalConnectionState state)
    {
        // Set before the event is raised, so a listener that reads State or Started sees the new
        // value.
        State = state;
        Listeners.Raise(OnServerConnectionState, new ServerConnectionStateArgs(state));
    }

    internal double Now => _clock.Elapsed.TotalSeconds;

    internal void Poll()
    {
        // Polled before the handshake check, so a load report that arrives in this poll still
        // counts for a connection at its time limit.
        _transport?.Poll();
        CloseSlowHandshakes();
    }

    // Connections in the order they came, until they report their start scenes loaded.
    private readonly Queue<(NetworkConnection Connection, double Since)> _handshakes = new();

    /// <summary>A connection that holds a slot without ever loading the start scenes is closed.</summary>
    private void CloseSlowHandshakes()
    {
        while (_handshakes.TryPeek(out var oldest))
        {
            var connection = oldest.Connection;
            // An entry is finished when the client has loaded, has gone, or its id now belongs to
            // a different connection. Finished entries are removed when they reach the front of
            // the queue.
            if (connection.LoadedStartScenes || !connection.IsActive || !_clients.TryGetValue(connection.ClientId, out var current) || current != connection)
            {
                _handshakes.Dequeue();
                continue;
            }
            // The queue is in order of arrival, so if the oldest is within the limit all younger
            // ones are too. With a limit of 10 s and arrivals at 3 s and 5 s, a check at 12 s
            // finds the first has waited 9 s and stops there.
            if (Now - oldest.Since < Limits.HandshakeSeconds)
                return;
            _handshakes.Dequeue();
            if (connection.MayLogProblem(Limits, Now))
                NetworkLog.Warning($"Closed {connection}: it did not load the start scenes within {Limits.HandshakeSeconds:0.#} s.");
            Kick(connection, true);
        }
    }

    // ---- connections ----

    private void OnTransportConnected(int id)
    {
        var connection = new NetworkConnection(_manager, id, true);
        _clients[id] = connection;
        _handshakes.Enqueue((connection, Now));
        // Queued before the listeners and the scene manager run, so Welcome, which tells the
        // client its id, stands first in the outbox ahead of anything they send.
        _scratch.Reset();
        _scratch.WriteByte((byte)MessageType.Welcome);
        _scratch.WriteInt32(id);
        Enqueue(connection, _scratch);
        Listeners.Raise(OnRemoteConnectionState, connection, new RemoteConnectionStateArgs(RemoteConnectionState.Started, id));
        _manager.SceneManager.SendStartScenes(connection);
    }

    private void OnTransportDisconnected(int id)
    {
        if (_clients.TryGetValue(id, out var connection))
            RemoveConnection(connection);
    }

    /// <summary>
    /// Marks the connection inactive first, so that objects spawned by a listener are not shown to
    /// it, and removes it from Clients only after the listeners have run. Its owned objects are
    /// despawned next, then it is taken out of the observer and shown sets of those that remain.
    /// The scene manager is told last, because the loops here read connection.Scenes.
    /// </summary>
    private void RemoveConnection(NetworkConnection connection)
    {
        connection.IsActive = false;
        // Listeners still find the connection's player object while they handle the disconnect.
        Listeners.Raise(OnRemoteConnectionState, connection, new RemoteConnectionStateArgs(RemoteConnectionState.Stopped, connection.ClientId));
        _clients.Remove(connection.ClientId);
        // Copied because each despawn takes the object out of the owner's set. IsServer is checked
        // again because a listener run by one despawn may already have despawned another.
        foreach (var obj in connection.Objects.ToList())
            if (obj.IsServer)
                Despawn(obj);
        // A connection observes only objects of the instances it is in.
        foreach (var scene in connection.Scenes)
            foreach (var obj in ObjectsIn(scene))
                obj.Observers.Remove(connection);
        foreach (var obj in connection.ShownObjects)
            obj.ShownTo.Remove(connection);
        connection.ShownObjects.Clear();
        _manager.SceneManager.OnConnectionRemoved(connection);
    }

    /// <summary>
    /// Does not remove the connection: that happens when the transport reports the disconnect.
    /// Until then IsActive is false, which ends the handling of the packet being read and keeps
    /// later ones out.
    /// </summary>
    internal void Kick(NetworkConnection connection, bool immediately)
    {
        if (!connection.IsServerSide || !_clients.ContainsKey(connection.ClientId))
            return;
        // What is queued for it goes out first; then the transport closes once it is delivered.
        FlushConnection(connection);
        connection.IsActive = false;
        _transport?.Disconnect(connection.ClientId, !immediately);
    }

    // ---- spawning ----

    /// <summary>Spawns an object on the network in its own scene, optionally owned by a connection.</summary>
    public void Spawn(GameObject gameObject, NetworkConnection? owner = null)
    {
        var obj = gameObject.GetComponent<NetworkObject>();
        if (obj == null)
        {
            NetworkLog.Warning($"{gameObject.name} has no NetworkObject and cannot be spawned.");
            return;
        }
        Spawn(obj, owner);
    }

    public void Spawn(NetworkObject obj, NetworkConnection? owner = null)
    {
        if (!Started)
        {
            NetworkLog.Warning(NetworkLog.ServerNotActive);
            return;
        }
        if (obj.IsServer)
        {
            NetworkLog.Warning($"{obj.name} is already spawned.");
            return;
        }
        // Put back after Initialize, so that the spawn message carries the index the object had
        // before.
        var sceneIndex = obj.SceneObjectIndex;
        obj.Initialize(_manager);
        obj.SceneObjectIndex = sceneIndex;
        obj.ObjectId = AllocateId();
        obj.IsServer = true;
        // Recorded once and used for each later lookup in _byScene, so the object is found under
        // the same key on despawn even if its game object has moved to another scene.
        obj.ServerScene = obj.gameObject.scene;
        _objects[obj.ObjectId] = obj;
        if (!_byScene.TryGetValue(obj.ServerScene, out var inScene))
            _byScene[obj.ServerScene] = inScene = new List<NetworkObject>();
        inScene.Add(obj);
        // An owner that has already disconnected is passed over and the object spawns without one.
        if (owner != null && owner.IsActive)
        {
            obj.Owner = owner;
            owner.AddObject(obj);
        }
        // Runs before any connection observes the object, so values set in OnStartServer are
        // already part of the spawn message.
        foreach (var behaviour in obj.Behaviours)
            Listeners.Run(behaviour.OnStartServer, behaviour);
        if (obj.Owner != null)
            foreach (var behaviour in obj.Behaviours)
                Listeners.Run(() => behaviour.OnOwnershipServer(null), behaviour);
        // Only connections already in the object's instance see it now; others get it when they arrive.
        foreach (var connection in _manager.SceneManager.ConnectionsIn(obj.ServerScene).ToArray())
            if (connection.IsActive && obj.MayObserve(connection))
                AddObserver(obj, connection);
    }

    /// <summary>
    /// Gives ids 0 to 65534, carrying on from the last one given, so a freed id is not reused until
    /// the counter comes round. After 65534 the next is (65534 + 1) % 65535 = 0. The loop tries
    /// each id once before giving up.
    /// </summary>
    private int AllocateId()
    {
        for (var tries = 0; tries < ushort.MaxValue; tries++)
        {
            var id = _nextObjectId;
            _nextObjectId = (_nextObjectId + 1) % ushort.MaxValue; // 0xFFFF means "none" on the wire
            if (!_objects.ContainsKey(id))
                return id;
        }
        throw new InvalidOperationException("No free network object id.");
    }

    public void Despawn(NetworkObject obj) => DespawnInternal(obj, true);

    internal void DespawnInternal(NetworkObject obj, bool destroyCopies)
    {
        // Removing the id first is also the guard against repetition: a second despawn, or one
        // started by a listener below, finds nothing and returns.
        if (!obj.IsServer || !_objects.Remove(obj.ObjectId))
            return;
        if (obj.ServerScene != null && _byScene.TryGetValue(obj.ServerScene, out var inScene))
        {
            inScene.Remove(obj);
            // An empty list is dropped so that the dictionary does not hold on to scenes without
            // objects.
            if (inScene.Count == 0)
                _byScene.Remove(obj.ServerScene);
        }
        // ShownTo and ShownObjects mirror each other; both sides have to change together or a
        // connection would keep a reference to a despawned object.
        foreach (var shown in obj.ShownTo)
            shown.ShownObjects.Remove(obj);
        // Written and queued before OnStopServer runs, because those listeners may reuse the
        // scratch writer, and before ResetState, while the id and the observers are still in
        // place.
        _scratch.Reset();
        _scratch.WriteByte((byte)MessageType.Despawn);
        _scratch.WriteUInt16((ushort)obj.ObjectId);
        foreach (var connection in obj.Observers)
            Enqueue(connection, _scratch);
        _dirty.Remove(obj);
        foreach (var behaviour in obj.Behaviours)
            Listeners.Run(behaviour.OnStopServer, behaviour);
        obj.Owner?.RemoveObject(obj);
        var wasClient = obj.IsClient;
        if (wasClient)
            _manager.ClientManager.ForgetHostObject(obj);
        // Read before ResetState clears the object. Objects with a negative PrefabId belong to
        // their scene and are kept; those made from a template are destroyed when destroyCopies is
        // set.
        var fromTemplate = obj.PrefabId >= 0;
        obj.ResetState();
        if (destroyCopies && fromTemplate && obj.gameObject != null)
            Sketchwise.Engine.Object.Destroy(obj.gameObject);
    }

    /// <summary>
    /// Moves the object between the owners' sets, then queues the change for the observers before
    /// the listeners run, so what a listener sends arrives after it. An owner of none travels as
    /// -1. Setting the same owner again does nothing.
    /// </summary>
    internal void SetOwner(NetworkObject obj, NetworkConnection? owner)
    {
        var previous = obj.Owner;
        if (previous == owner)
            return;
        previous?.RemoveObject(obj);
        obj.Owner = owner;
        owner?.AddObject(obj);
        _scratch.Reset();
        _scratch.WriteByte((byte)MessageType.OwnerChanged);
        _scratch.WriteUInt16((ushort)obj.ObjectId);
        _scratch.WriteInt32(owner?.ClientId ?? -1);
        foreach (var connection in obj.Observers)
            Enqueue(connection, _scratch);
        foreach (var behaviour in obj.Behaviours)
            Listeners.Run(() => behaviour.OnOwnershipServer(previous), behaviour);
    }

    /// <summary>
    /// Shows an object of owner visibility to a connection: the connection sees it while both are in the same
    /// scene instance. Its synchronised values and calls reach the connection from then on.
    /// </summary>
    public void Show(NetworkObject obj, NetworkConnection connection)
    {
        _one[0] = connection;
        Show(obj, _one);
        _one[0] = null!;
    }

    /// <summary>
    /// Lets the single-connection Show reuse the other one without allocating. The loop over it is
    /// over before listeners run, so a Show called from a listener may overwrite the slot. It is
    /// emptied afterwards so as not to keep the connection alive.
    /// </summary>
    private readonly NetworkConnection[] _one = new NetworkConnection[1];

    /// <summary>Stops showing an object of owner visibility to a connection; its client drops its copy.</summary>
    public void Hide(NetworkObject obj, NetworkConnection connection)
    {
        if (!obj.IsServer || !obj.ShownTo.Remove(connection))
            return;
        connection.ShownObjects.Remove(obj);
        // Asked after ShownTo has changed: a connection that may observe the object for another
        // reason keeps its copy and gets no despawn.
        if (obj.MayObserve(connection) || !obj.Observers.Remove(connection))
            return;
        if (!connection.IsActive)
            return;
        _scratch.Reset();
        _scratch.WriteByte((byte)MessageType.Despawn);
        _scratch.WriteUInt16((ushort)obj.ObjectId);
        Enqueue(connection, _scratch);
    }

    /// <summary>
    /// Shows an object of owner visibility to several connections at once, its spawn written once for all of
    /// them (a newcomer to a lobby room is shown to every member); the spawn listeners run once every spawn is queued.
    /// </summary>
    public void Show(NetworkObject obj, IReadOnlyList<NetworkConnection> connections)
    {
        if (!obj.IsServer)
            return;
        _spawnedFor.Clear();
        foreach (var connection in connections)
        {
            // Add returns false for a connection that was shown the object before, so duplicates
            // in the list are harmless.
            if (!connection.IsServerSide || !connection.IsActive || !obj.ShownTo.Add(connection))
                continue;
            connection.ShownObjects.Add(obj);
            // A connection outside the object's scene is still recorded as shown, but it gets no
            // spawn now.
            if (obj.ServerScene == null || !connection.Scenes.Contains(obj.ServerScene) || !obj.Observers.Add(connection))
                continue;
            // Written when the first connection needs it, so nothing is serialised if none does;
            // the same bytes then go to the rest.
            if (_spawnedFor.Count == 0)
            {
                _spawn.Reset();
                WriteSpawn(_spawn, obj);
            }
            Enqueue(connection, _spawn);
            _spawnedFor.Add(connection);
        }
        if (_spawnedFor.Count == 0)
            return;
        // Copied first: a listener may show another object.
        var spawned = _spawnedFor.ToArray();
        _spawnedFor.Clear();
        foreach (var connection in spawned)
            RunSpawnListeners(obj, connection);
    }

    private readonly NetworkWriter _spawn = new(256);
    private readonly List<NetworkConnection> _spawnedFor = new();

    /// <summary>
    /// A connection that already observes the object gets nothing, so it receives one spawn each
    /// time it becomes an observer. The spawn is queued before the listeners run, so a target call
    /// made from OnSpawnServer passes the observer check and arrives after it.
    /// </summary>
    internal void AddObserver(NetworkObject obj, NetworkConnection connection)
    {
        if (!obj.Observers.Add(connection))
            return;
        _scratch.Reset();
        WriteSpawn(_scratch, obj);
        Enqueue(connection, _scratch);
        RunSpawnListeners(obj, connection);
    }

    private static void RunSpawnListeners(NetworkObject obj, NetworkConnection connection)
    {
        foreach (var behaviour in obj.Behaviours)
        {
            // Caught for each behaviour, so one that fails does not keep the others from hearing
            // of the new observer.
            try
            {
                behaviour.OnSpawnServer(connection);
            }
            catch (Exception e)
            {
                Debug.LogException(e, behaviour);
            }
        }
    }

    /// <summary>
    /// Writes identity, scene, owner and the current value of each synchronised variable; a missing
    /// scene or owner is -1. Dirty flags are left alone, so a value changed in this step is sent
    /// again by the next Flush. The number of behaviours travels in one byte, so an object can have
    /// at most 255.
    /// </summary>
    private static void WriteSpawn(NetworkWriter writer, NetworkObject obj)
    {
        writer.WriteByte((byte)MessageType.Spawn);
        writer.WriteUInt16((ushort)obj.ObjectId);
        writer.WriteInt32(obj.PrefabId);
        writer.WriteInt32(obj.ServerScene?.handle ?? -1);
        writer.WriteInt32(obj.SceneObjectIndex);
        writer.WriteInt32(obj.Owner?.ClientId ?? -1);
        var behaviours = obj.Behaviours;
        writer.WriteByte((byte)behaviours.Length);
        foreach (var behaviour in behaviours)
        {
            writer.WriteInt32(behaviour.SyncVars.Count);
            foreach (var syncVar in behaviour.SyncVarArray)
                syncVar.WriteValue(writer);
        }
    }

    // ---- sending ----

    internal void MarkSyncDirty(NetworkObject obj) => _dirty.Add(obj);

    internal void SendTargetCall(NetworkBehaviour behaviour, RemoteCallInfo info, NetworkConnection target, ReadOnlySpan<object?> args)
    {
        if (!MayTarget(behaviour, info, target))
            return;
        WriteCall(behaviour, info, args);
        Enqueue(target, _scratch);
    }

    /// <summary>The same target call to each of several connections, written once (every member of a room hears of a newcomer).</summary>
    internal void SendTargetCall(NetworkBehaviour behaviour, RemoteCallInfo info, IEnumerable<NetworkConnection> targets, ReadOnlySpan<object?> args)
    {
        var written = false;
        foreach (var target in targets)
        {
            if (!MayTarget(behaviour, info, target))
                continue;
            // Built for the first target that passes the check. Later targets reuse the bytes,
            // which relies on nothing in this loop writing to the scratch writer.
            if (!written)
                WriteCall(behaviour, info, args);
            written = true;
            Enqueue(target, _scratch);
        }
    }

    /// <summary>
    /// A target has to be an active client and an observer: others were not sent the object's
    /// spawn, or have dropped it, and could not find the receiver of the call.
    /// </summary>
    private static bool MayTarget(NetworkBehaviour behaviour, RemoteCallInfo info, NetworkConnection target)
    {
        if (!target.IsServerSide || !target.IsActive)
        {
            NetworkLog.Warning($"{behaviour.GetType().Name}.{info.Name}: the target connection is not an active client of this server.");
            return false;
        }
        if (!behaviour.NetworkObject!.Observers.Contains(target))
        {
            NetworkLog.Warning($"{behaviour.GetType().Name}.{info.Name}: {target} does not observe {behaviour.NetworkObject.name}; the call is dropped.");
            return false;
        }
        return true;
    }

    /// <summary>Sends an observers call to every observer of the object, or to those of <paramref name="only"/> that observe it.</summary>
    internal void SendObserversCall(NetworkBehaviour behaviour, RemoteCallInfo info, object?[] args, IEnumerable<NetworkConnection>? only = null)
    {
        var obj = behaviour.NetworkObject!;
        WriteCall(behaviour, info, args);
        foreach (var connection in only ?? obj.Observers)
        {
            // Connections named by the caller are not known to observe the object, so they are
            // checked; those taken from Observers need no second look.
            if (!connection.IsActive || (only != null && !obj.Observers.Contains(connection)))
                continue;
            // Kept in a separate outbox that is joined on at the flush, so the call arrives after
            // the values changed in the same step. Such a call can therefore be overtaken by an
            // ordinary call made later.
            if (info.AfterSyncValues)
            {
                Append(connection.AfterSyncOutbox, _scratch);
                AwaitFlush(connection);
            }
            else
                Enqueue(connection, _scratch);
        }
    }

    /// <summary>
    /// Leaves the finished message in the scratch writer for the caller to enqueue at once.
    /// </summary>
    private void WriteCall(NetworkBehaviour behaviour, RemoteCallInfo info, ReadOnlySpan<object?> args)
    {
        _scratch.Reset();
        _scratch.WriteByte((byte)MessageType.ClientCall);
        _scratch.WriteUInt16((ushort)behaviour.ObjectId);
        _scratch.WriteByte(behaviour.ComponentIndex);
        _scratch.WriteInt32(info.Number);
        // Runs over the declared parameters and not the arguments given, so the receiver finds the
        // number it expects; missing ones are written as null.
        for (var i = 0; i < info.DataTypes.Length; i++)
            info.WriteArgument(_scratch, i, i < args.Length ? args[i] : null);
    }

    /// <summary>
    /// Puts the packed length in front, so that the receiver can split the packet into messages. A
    /// message of 200 bytes gets the prefix C8 01.
    /// </summary>
    private static void Append(NetworkWriter outbox, NetworkWriter message)
    {
        outbox.WritePackedWhole((ulong)message.Length);
        outbox.WriteBytes(message.AsSpan());
    }

    private void Enqueue(NetworkConnection connection, NetworkWriter message)
    {
        Append(connection.Outbox, message);
        // Sends early once more than 16384 bytes are waiting, which keeps one outbox from growing
        // through a long step. It happens between messages, so none is cut and their order holds.
        // Calls waiting for synchronised values stay behind for the flush.
        if (connection.Outbox.Length > 16 * 1024)
            SendOutbox(connection, connection.Outbox);
        AwaitFlush(connection);
    }

    // A flush visits only the connections that something was queued for, not every client: it runs every
    // millisecond while calls arrive, and a busy lobby has hundreds of idle connections.
    private void AwaitFlush(NetworkConnection connection)
    {
        if (connection.AwaitingFlush)
            return;
        connection.AwaitingFlush = true;
        _awaitingFlush.Add(connection);
    }

    private void SendOutbox(NetworkConnection connection, NetworkWriter outbox)
    {
        if (outbox.Length == 0)
            return;
        // The span points into the outbox, which is emptied right after, so the transport has to
        // take the bytes during the call. Without a transport they are discarded.
        _transport?.Send(connection.ClientId, outbox.AsSpan());
        outbox.Reset();
        _sentThisStep = true;
    }

    private void FlushConnection(NetworkConnection connection)
    {
        if (connection.AfterSyncOutbox.Length > 0)
        {
            // The waiting calls already carry their length prefixes, so they can be joined on as
            // plain bytes.
            connection.Outbox.WriteBytes(connection.AfterSyncOutbox.AsSpan());
            connection.AfterSyncOutbox.Reset();
        }
        SendOutbox(connection, connection.Outbox);
    }

    /// <summary>End of the network step: synchronised values, then calls sent after them, then the packets.</summary>
    internal void Flush()
    {
        _lastFlush = _clock.Elapsed;
        if (_dirty.Count > 0)
        {
            // Done before the connections are visited, because writing values queues messages and
            // adds to _awaitingFlush. Nothing called here may mark an object dirty, since changing
            // the set while it is being enumerated throws.
            foreach (var obj in _dirty)
                WriteSyncValues(obj);
            _dirty.Clear();
        }
        foreach (var connection in _awaitingFlush)
        {
            connection.AwaitingFlush = false;
            // What was queued for a connection that has gone since is dropped with it.
            if (_clients.TryGetValue(connection.ClientId, out var current) && current == connection)
                FlushConnection(connection);
        }
        _awaitingFlush.Clear();
        // Also true when a full outbox was sent early, so those packets are closed off too; a step
        // without traffic does not call the transport.
        if (_sentThisStep)
            _transport?.EndOfStep();
        _sentThisStep = false;
    }

    /// <summary>
    /// Sends one message for each behaviour with changes, holding pairs of index and value. No
    /// count is written, so the end of the message marks the end of the pairs. The dirty flags are
    /// cleared even when there are no observers, because a later observer gets the current values
    /// in its spawn.
    /// </summary>
    private void WriteSyncValues(NetworkObject obj)
    {
        foreach (var behaviour in obj.Behaviours)
        {
            var any = false;
            foreach (var syncVar in behaviour.SyncVarArray)
                any |= syncVar.IsDirty;
            if (!any)
                continue;
            _scratch.Reset();
            _scratch.WriteByte((byte)MessageType.SyncValues);
            _scratch.WriteUInt16((ushort)obj.ObjectId);
            _scratch.WriteByte(behaviour.ComponentIndex);
            foreach (var syncVar in behaviour.SyncVarArray)
            {
                if (!syncVar.IsDirty)
                    continue;
                syncVar.IsDirty = false;
                _scratch.WriteInt32(syncVar.Index);
                syncVar.WriteValue(_scratch);
            }
            foreach (var connection in obj.Observers)
                if (connection.IsActive)
                    Enqueue(connection, _scratch);
        }
    }

    internal void SendToConnection(NetworkConnection connection, NetworkWriter message) => Enqueue(connection, message);

    /// <summary>
    /// Empties the writer on each access, so take it once, fill it through that reference and pass
    /// it to SendToConnection; reading the property again would wipe what was written.
    /// </summary>
    internal NetworkWriter Scratch
    {
        get
        {
            _scratch.Reset();
            return _scratch;
        }
    }

    // ---- receiving ----

    private void OnTransportReceived(int id, ReadOnlySpan<byte> packet)
    {
        // Packets from unknown or closed connections are ignored without being counted as dropped.
        if (!_clients.TryGetValue(id, out var connection) || !connection.IsActive)
            return;
        if (packet.Length > Limits.MaxPacketBytes)
        {
            Problem(connection, $"packet of {packet.Length} bytes is over the limit");
            return;
        }
        // Copied into an array because NetworkReader works on one. The buffer at least doubles
        // when it grows: from 2048 bytes, a packet of 3000 makes it 4096 and one of 5000 makes it
        // 5000.
        if (_receiveBuffer.Length < packet.Length)
            _receiveBuffer = new byte[Math.Max(packet.Length, _receiveBuffer.Length * 2)];
        packet.CopyTo(_receiveBuffer);
        var buffer = _receiveBuffer;
        var position = 0;
        var end = packet.Length;
        var now = Now;
        // Checked before each message, so a connection kicked while one is handled has the rest of
        // its packet ignored.
        while (position < end && connection.IsActive)
        {
            // Without a valid length the start of the next message cannot be found, so the whole
            // remainder is given up.
            if (!MessageFraming.TryReadLength(buffer, ref position, end, out var length) || length > end - position)
            {
                Problem(connection, "broken framing; rest of the packet dropped");
                return;
            }
            var start = position;
            // Moved past the message before it is handled, so one that is refused or fails costs
            // only itself and the loop goes on with the next.
            position += length;
            if (length == 0)
                continue;
            ReceivedMessages++;
            if (length > Limits.MaxMessageBytes)
            {
                Problem(connection, $"message of {length} bytes is over the limit");
                continue;
            }
            // Comes after the size check, so an oversized message does not use up a token. All
            // messages of a packet are measured against the same time.
            if (!connection.TakeMessageToken(Limits, now))
            {
                Problem(connection, "message rate over the limit");
                continue;
            }
            try
            {
                HandleMessage(connection, new NetworkReader(buffer, start, length));
            }
            catch (WireFormatException e)
            {
                Problem(connection, e.Message);
            }
            catch (Exception e)
            {
                Problem(connection, $"{e.GetType().Name}: {e.Message}");
            }
        }
        // A burst of requests (a whole lobby joining at once) takes many milliseconds to handle: the answers
        // leave as the burst is worked through, not all together once it is done.
        if (_clock.Elapsed - _lastFlush >= NetworkPump.DefaultSlice)
            Flush();
    }

    /// <summary>
    /// The counter goes up each time, while the warning is limited per connection, so a flood of
    /// bad messages does not flood the log.
    /// </summary>
    private void Problem(NetworkConnection connection, string what)
    {
        DroppedMessages++;
        if (connection.MayLogProblem(Limits, Now))
            NetworkLog.Warning($"Dropped a message from {connection}: {what}.");
    }

    private void HandleMessage(NetworkConnection connection, NetworkReader reader)
    {
        var type = (MessageType)reader.ReadByte();
        switch (type)
        {
            case MessageType.ServerCall:
                HandleServerCall(connection, reader);
                break;
            case MessageType.SceneLoaded:
            {
                var handle = reader.ReadInt32();
                // Checked before the scene manager is told, so a message with surplus bytes has no
                // effect at all.
                ExpectEnd(reader);
                _manager.SceneManager.OnClientLoadedScene(connection, handle);
                break;
            }
            case MessageType.StartScenesLoaded:
                ExpectEnd(reader);
                _manager.SceneManager.OnClientLoadedStartScenesMessage(connection);
                break;
            default:
                // The cast above accepts any byte, so undefined types and those meant for clients
                // both end here.
                throw new WireFormatException($"message type {(byte)type} is not accepted from clients");
        }
    }

    private static void ExpectEnd(NetworkReader reader)
    {
        if (reader.Remaining != 0)
            throw new WireFormatException($"{reader.Remaining} bytes beyond the message's arguments");
    }

    /// <summary>
    /// Looks up object, component and call in turn, refusing the message at the first that does not
    /// fit, and invokes the method only after all arguments have been read. An object the caller
    /// does not observe is treated as unknown.
    /// </summary>
    private void HandleServerCall(NetworkConnection connection, NetworkReader reader)
    {
        var objectId = reader.ReadUInt16();
        var componentIndex = reader.ReadByte();
        var number = reader.ReadInt32();
        if (!_objects.TryGetValue(objectId, out var obj) || !obj.Observers.Contains(connection))
            throw new WireFormatException($"call to unknown object {objectId}");
        var behaviours = obj.NetworkBehaviours;
        if (componentIndex >= behaviours.Count)
            throw new WireFormatException($"call to unknown component {componentIndex} of {obj.name}");
        var behaviour = behaviours[componentIndex];
        var info = RemoteCallTable.For(behaviour.GetType()).Get(number);
        // The table also knows calls that go to clients; the kind is checked so that a client
        // cannot run those on the server.
        if (info == null || info.Kind != RemoteCallKind.Server)
            throw new WireFormatException($"unknown server call {number} of {behaviour.GetType().Name}");
        if (info.RequireOwnership && obj.Owner != connection)
            throw new WireFormatException($"{info.Name} on {obj.name} needs ownership");
        var arguments = new object?[info.ParameterCount];
        reader.Resolver = this;
        reader.Log = NetworkLog.Warning;
        _receivingFrom = connection;
        try
        {
            // Data arguments go to the positions given by DataParameters. For a method taking an
            // int, a connection and a string, these are 0 and 2, and slot 1 is filled below.
            for (var i = 0; i < info.DataParameters.Length; i++)
                arguments[info.DataParameters[i]] = info.ReadArgument(reader, i);
        }
        finally
        {
            // Reset even when an argument fails to read; otherwise references resolved later would
            // still be filtered by this client.
            _receivingFrom = null;
        }
        ExpectEnd(reader);
        // The caller's connection is taken from the transport's id and not from the message, so a
        // client cannot pass itself off as another.
        if (info.ConnectionParameter >= 0)
            arguments[info.ConnectionParameter] = connection;
        behaviour.Invoke(info, arguments);
    }

    /// <summary>
    /// An unknown object, or one the sending client does not observe, is read as null with a
    /// warning and the call still runs, so server calls have to expect null references.
    /// </summary>
    object? INetworkObjectResolver.ResolveSpawned(ushort objectId)
    {
        if (_objects.TryGetValue(objectId, out var obj) && (_receivingFrom == null || obj.Observers.Contains(_receivingFrom)))
            return obj;
        NetworkLog.Warning($"Spawned object {objectId} is unknown to the server; read as none.");
        return null;
    }

    /// <summary>
    /// Throws where an unknown spawned object gives null, so a call holding a template reference is
    /// dropped as a whole.
    /// </summary>
    object? INetworkObjectResolver.ResolveTemplate(ushort templateId) =>
        throw new WireFormatException("template references sent by a client are refused");
}
