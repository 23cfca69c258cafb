/*
 * Runs the client end of a connection: it frames outgoing messages into a buffer, and splits
 * incoming packets into messages that update the local objects. StartConnection hooks up a
 * transport; Poll then drives receiving, and Flush sends what Send has gathered. The state becomes
 * Started only on the server's Welcome, and every ending goes through EndConnection. Spawn
 * messages fill the object map that later value, owner and call messages look up, so a spawn must
 * arrive before them. In a host the map holds the server's own instances, which is why several
 * steps test for the server side.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net.Calls;
using Sketchwise.Net.Serialization;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net;

/// <summary>The client side of a <see cref="NetworkManager"/>: its connection to the server and its copies of the server's objects.</summary>
public sealed class ClientManager : INetworkObjectResolver
{
    private readonly NetworkManager _manager;
    /// <summary>
    /// Keyed by the server's object id. An entry is added only at the end of a successful spawn.
    /// </summary>
    private readonly Dictionary<int, NetworkObject> _objects = new();
    /// <summary>
    /// One connection instance per client id, so objects with the same owner share it. Holds this
    /// client's own connection from Welcome on.
    /// </summary>
    private readonly Dictionary<int, NetworkConnection> _owners = new();
    /// <summary>
    /// Length-prefixed messages waiting for the next Flush.
    /// </summary>
    private readonly NetworkWriter _outbox = new(256);
    /// <summary>
    /// Holds the single message being built; its content lasts only until the next Reset.
    /// </summary>
    private readonly NetworkWriter _scratch = new(128);
    private ClientTransport? _transport;
    private byte[] _receiveBuffer = new byte[2048];
    /// <summary>
    /// Tick count at which the current one-second window for unknown-object notes began.
    /// </summary>
    private long _unknownSecond;
    private int _unknownThisSecond;

    internal ClientManager(NetworkManager manager) => _manager = manager;

    public LocalConnectionState State { get; private set; } = LocalConnectionState.Stopped;

    /// <summary>Connected and welcomed by the server.</summary>
    public bool Started => State == LocalConnectionState.Started;

    /// <summary>This client's own connection (its id as the server knows it).</summary>
    public NetworkConnection? Connection { get; private set; }

    public IReadOnlyDictionary<int, NetworkObject> Objects => _objects;

    public ClientTransport? Transport => _transport;

    public event Action<ClientConnectionStateArgs>? OnClientConnectionState;

    public bool StartConnection(string address, int port) => StartConnection(new LiteNetClientTransport(address, port));

    /// <summary>
    /// Works only from Stopped and returns false otherwise. Handlers are attached and Starting is
    /// announced before Connect, so a transport that reports back during Connect already finds both
    /// in place. A true result means the attempt began, not that it succeeded.
    /// </summary>
    public bool StartConnection(ClientTransport transport)
    {
        if (State != LocalConnectionState.Stopped)
            return false;
        _transport = transport;
        StoppedLocally = false;
        transport.Connected += OnTransportConnected;
        transport.Disconnected += OnTransportDisconnected;
        transport.Received += OnTransportReceived;
        SetState(LocalConnectionState.Starting);
        transport.Connect();
        return true;
    }

    /// <summary>The last connection was ended by this process (not lost or refused).</summary>
    public bool StoppedLocally { get; private set; }

    public void StopConnection()
    {
        if (_transport == null)
            return;
        // Set before disconnecting so that listeners told of the stop can already read it.
        StoppedLocally = true;
        var transport = _transport;
        transport.Disconnect();
        // The transport's disconnect notice normally ends the connection; make sure it is ended.
        if (_transport != null)
            EndConnection();
    }

    private void SetState(LocalConnectionState state)
    {
        // Stored before the event is raised, so listeners that read State see the new value.
        State = state;
        Listeners.Raise(OnClientConnectionState, new ClientConnectionStateArgs(state));
    }

    internal void Poll() => _transport?.Poll();

    /// <summary>
    /// Sends the gathered messages as one block. With an empty outbox neither Send nor EndOfStep is
    /// called on the transport.
    /// </summary>
    internal void Flush()
    {
        if (_transport == null)
            return;
        if (_outbox.Length == 0)
            return;
        _transport.Send(_outbox.AsSpan());
        _outbox.Reset();
        _transport.EndOfStep();
    }

    /// <summary>
    /// Nothing to do yet: the client has no id until the Welcome message arrives, and that message
    /// moves the state to Started.
    /// </summary>
    private void OnTransportConnected() { }

    private void OnTransportDisconnected() => EndConnection();

    private void EndConnection()
    {
        // Reached from the transport's notice and from StopConnection, so a second call must do
        // nothing. Clearing _transport below, before any listener runs, gives that guarantee and
        // also ends a receive loop in progress.
        if (_transport == null)
            return;
        _transport.Connected -= OnTransportConnected;
        _transport.Disconnected -= OnTransportDisconnected;
        _transport.Received -= OnTransportReceived;
        _transport = null;
        _outbox.Reset();
        var wasStarted = State == LocalConnectionState.Started;
        // Stopping is announced only after a completed start; a failed attempt goes from Starting
        // straight to Stopped.
        if (wasStarted)
            SetState(LocalConnectionState.Stopping);
        // Iterates over a copy because RemoveObject changes the map. Connection is cleared only
        // afterwards, so OnStopClient callbacks can still read it.
        foreach (var obj in _objects.Values.ToList())
            RemoveObject(obj, true);
        _owners.Clear();
        Connection = null;
        _manager.SceneManager.OnClientStopped();
        SetState(LocalConnectionState.Stopped);
    }

    // ---- sending ----

    internal void SendServerCall(NetworkBehaviour behaviour, RemoteCallInfo info, object?[] args)
    {
        // Layout: message type, object id, component index, call number, then the arguments.
        // HandleCall reads calls from the server in the same order after the type byte.
        _scratch.Reset();
        _scratch.WriteByte((byte)MessageType.ServerCall);
        _scratch.WriteUInt16((ushort)behaviour.ObjectId);
        _scratch.WriteByte(behaviour.ComponentIndex);
        _scratch.WriteInt32(info.Number);
        // Loops over the declared data types, not over args, so the number of arguments written
        // fits the signature; a missing one is written as null. args[i] pairs with DataTypes[i],
        // which leaves out the connection parameter.
        for (var i = 0; i < info.DataTypes.Length; i++)
            info.WriteArgument(_scratch, i, i < args.Length ? args[i] : null);
        Send(_scratch);
    }

    /// <summary>
    /// Copies the message behind its length, so the caller may reuse its writer at once. Without a
    /// transport the message is dropped silently. Past 16 KiB the outbox is sent early instead of
    /// growing until the next Flush.
    /// </summary>
    internal void Send(NetworkWriter message)
    {
        if (_transport == null)
            return;
        _outbox.WritePackedWhole((ulong)message.Length);
        _outbox.WriteBytes(message.AsSpan());
        if (_outbox.Length > 16 * 1024)
            Flush();
    }

    /// <summary>
    /// Each read empties the shared writer, so finish and send one message before reading this
    /// again or calling SendServerCall.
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
        // Grows to at least double and never shrinks: from 2048 bytes, a packet of 3000 gives 4096
        // and one of 10000 gives 10000.
        if (_receiveBuffer.Length < packet.Length)
            _receiveBuffer = new byte[Math.Max(packet.Length, _receiveBuffer.Length * 2)];
        packet.CopyTo(_receiveBuffer);
        var buffer = _receiveBuffer;
        var position = 0;
        var end = packet.Length;
        // A handler may end the connection, in which case the messages left in the packet are
        // skipped.
        while (position < end && _transport != null)
        {
            // Once a length is unreadable or runs past the end, the next boundary can't be found,
            // so the rest is given up. Example: with 2 bytes left, a length of 5 is refused.
            if (!MessageFraming.TryReadLength(buffer, ref position, end, out var length) || length > end - position)
            {
                NetworkLog.Warning("Dropped the rest of a packet from the server: broken framing.");
                return;
            }
            var start = position;
            // Advanced before handling, so a message that fails or is only partly read doesn't
            // shift the start of the next one.
            position += length;
            if (length == 0)
                continue;
            // A failure costs only this message; the loop goes on with the next.
            try
            {
                HandleMessage(new NetworkReader(buffer, start, length) { Resolver = this, Log = NetworkLog.Error });
            }
            catch (Exception e)
            {
                NetworkLog.Warning($"Dropped a message from the server: {e.Message}");
            }
        }
    }

    private void HandleMessage(NetworkReader reader)
    {
        var type = (MessageType)reader.ReadByte();
        switch (type)
        {
            case MessageType.Welcome:
                // Connection and its owner entry are set before Started is announced, so listeners
                // can use them and OwnerFor returns this same instance for the client's own id.
                Connection = new NetworkConnection(_manager, reader.ReadInt32(), false) { IsLocalClient = true };
                _owners[Connection.ClientId] = Connection;
                // A host: the server's connection to this client is the local one, so shared objects know their owner.
                if (_manager.ServerManager.Clients.TryGetValue(Connection.ClientId, out var serverSide))
                    serverSide.IsLocalClient = true;
                SetState(LocalConnectionState.Started);
                break;
            case MessageType.StartScenes:
            {
                var count = reader.ReadCount();
                var scenes = new List<(int Handle, string Name)>(count);
                for (var i = 0; i < count; i++)
                    scenes.Add((reader.ReadInt32(), reader.ReadString() ?? string.Empty));
                _manager.SceneManager.ClientLoadStartScenes(scenes);
                break;
            }
            case MessageType.LoadScene:
                _manager.SceneManager.ClientLoadScene(reader.ReadInt32(), reader.ReadString() ?? string.Empty);
                break;
            case MessageType.UnloadScene:
                _manager.SceneManager.ClientUnloadScene(reader.ReadInt32());
                break;
            case MessageType.Spawn:
                HandleSpawn(reader);
                break;
            case MessageType.Despawn:
                // An unknown id is ignored here, whereas owner changes, values and calls for one
                // throw.
                if (_objects.TryGetValue(reader.ReadUInt16(), out var despawned))
                    RemoveObject(despawned, true);
                break;
            case MessageType.OwnerChanged:
                HandleOwnerChanged(reader);
                break;
            case MessageType.SyncValues:
                HandleSyncValues(reader);
                break;
            case MessageType.ClientCall:
                HandleCall(reader);
                break;
            default:
                throw new WireFormatException($"unknown message type {(byte)type}");
        }
    }

    /// <summary>
    /// A negative id means no owner. An id not seen before gets a new connection that later lookups
    /// reuse.
    /// </summary>
    private NetworkConnection? OwnerFor(int clientId)
    {
        if (clientId < 0)
            return null;
        if (!_owners.TryGetValue(clientId, out var owner))
            _owners[clientId] = owner = new NetworkConnection(_manager, clientId, false);
        return owner;
    }

    /// <summary>
    /// Reads the header, finds or creates the object, applies its initial values, and only then
    /// registers it and runs callbacks. A throw at any check leaves the object out of the map.
    /// </summary>
    private void HandleSpawn(NetworkReader reader)
    {
        var objectId = reader.ReadUInt16();
        var prefabId = reader.ReadInt32();
        var sceneHandle = reader.ReadInt32();
        var sceneIndex = reader.ReadInt32();
        var ownerId = reader.ReadInt32();
        if (_objects.ContainsKey(objectId))
            throw new WireFormatException($"object {objectId} is already spawned");

        // A host's client shares the server's objects.
        var hostObject = _manager.ServerManager.Objects.GetValueOrDefault(objectId);
        // A host's instance is already set up by the server side, so the block below, including
        // the owner assignment, is skipped for it.
        NetworkObject? obj = hostObject;
        if (obj == null)
        {
            var scene = _manager.SceneManager.ClientScene(sceneHandle);
            if (scene == null)
                throw new WireFormatException($"spawn of object {objectId} in scene instance {sceneHandle} that this client has not loaded");
            // An index of 0 or more picks an object that came with the loaded scene; a negative
            // one creates a copy of the template.
            obj = sceneIndex >= 0
                ? _manager.SceneManager.SceneObject(scene, sceneIndex)
                : _manager.Prefabs.Instantiate(prefabId, scene);
            if (obj == null)
                throw new WireFormatException($"spawn of unknown object {objectId} (template {prefabId}, scene object {sceneIndex})");
            obj.Initialize(_manager);
            obj.PrefabId = prefabId;
            obj.SceneObjectIndex = sceneIndex;
            obj.ObjectId = objectId;
            obj.Owner = OwnerFor(ownerId);
        }
        var behaviours = obj.Behaviours;
        var count = reader.ReadByte();
        // Values follow one another without names or lengths, so a differing component or value
        // count would make later reads take the wrong bytes.
        if (count != behaviours.Length)
            throw new WireFormatException($"object {objectId} has {behaviours.Length} networked components, the server sent {count}");
        foreach (var behaviour in behaviours)
        {
            var values = reader.ReadInt32();
            if (values != behaviour.SyncVars.Count)
                throw new WireFormatException($"{behaviour.GetType().Name} has {behaviour.SyncVars.Count} synchronised values, the server sent {values}");
            foreach (var syncVar in behaviour.SyncVarArray)
                syncVar.ReadAndApply(reader);
        }
        // Comes after the values and before the callbacks, so OnStartClient sees synchronised
        // state and can find the object in the map.
        obj.IsClient = true;
        _objects[objectId] = obj;
        foreach (var behaviour in behaviours)
            Listeners.Run(() => behaviour.OnStartClient(), behaviour);
        // Runs after OnStartClient has run on all the components. Null stands for no previous
        // owner.
        if (obj.IsOwner)
            foreach (var behaviour in behaviours)
                Listeners.Run(() => behaviour.OnOwnershipClient(null), behaviour);
    }

    private void HandleOwnerChanged(NetworkReader reader)
    {
        if (!_objects.TryGetValue(reader.ReadUInt16(), out var obj))
            throw new WireFormatException("owner change of an unknown object");
        var ownerId = reader.ReadInt32();
        var previous = obj.Owner;
        // In a host the server side manages the shared object's Owner, so it is left alone here;
        // the callbacks run either way.
        if (!obj.IsServer)
            obj.Owner = OwnerFor(ownerId);
        foreach (var behaviour in obj.Behaviours)
            Listeners.Run(() => behaviour.OnOwnershipClient(previous), behaviour);
    }

    private void HandleSyncValues(NetworkReader reader)
    {
        if (!_objects.TryGetValue(reader.ReadUInt16(), out var obj))
            throw new WireFormatException("synchronised values of an unknown object");
        var index = reader.ReadByte();
        if (index >= obj.NetworkBehaviours.Count)
            throw new WireFormatException("synchronised values of an unknown component");
        var syncVars = obj.NetworkBehaviours[index].SyncVars;
        // The rest of the message is pairs of index and value. If values 0 and 3 changed, it holds
        // 0, the first value, 3, the second value. Pairs applied before a bad index stay applied.
        while (reader.Remaining > 0)
        {
            var valueIndex = reader.ReadInt32();
            if (valueIndex < 0 || valueIndex >= syncVars.Count)
                throw new WireFormatException($"unknown synchronised value {valueIndex}");
            syncVars[valueIndex].ReadAndApply(reader);
        }
    }

    private void HandleCall(NetworkReader reader)
    {
        var objectId = reader.ReadUInt16();
        var componentIndex = reader.ReadByte();
        var number = reader.ReadInt32();
        if (!_objects.TryGetValue(objectId, out var obj))
            throw new WireFormatException($"call to unknown object {objectId}");
        if (componentIndex >= obj.NetworkBehaviours.Count)
            throw new WireFormatException($"call to unknown component {componentIndex}");
        var behaviour = obj.NetworkBehaviours[componentIndex];
        // Looked up by the runtime class, so both sides must number their calls alike. Calls meant
        // for the server are refused.
        var info = RemoteCallTable.For(behaviour.GetType()).Get(number);
        if (info == null || info.Kind == RemoteCallKind.Server)
            throw new WireFormatException($"unknown client call {number} of {behaviour.GetType().Name}");
        var arguments = new object?[info.ParameterCount];
        // Maps data positions to parameter positions. For a method taking (connection, int,
        // string), DataParameters is [1, 2], so data argument 0 goes to slot 1 and slot 0 is
        // filled with Connection below.
        for (var i = 0; i < info.DataParameters.Length; i++)
            arguments[info.DataParameters[i]] = info.ReadArgument(reader, i);
        // Leftover bytes show that the two signatures differ, so the call is refused before it
        // runs.
        if (reader.Remaining != 0)
            throw new WireFormatException($"{reader.Remaining} bytes beyond the arguments of {info.Name}");
        if (info.ConnectionParameter >= 0)
            arguments[info.ConnectionParameter] = Connection;
        behaviour.Invoke(info, arguments);
    }

    /// <summary>
    /// Ends only the client's view: the entry goes and OnStopClient runs, but the object is neither
    /// reset nor destroyed. Does nothing if the object isn't in the map.
    /// </summary>
    internal void ForgetHostObject(NetworkObject obj)
    {
        if (_objects.Remove(obj.ObjectId))
            foreach (var behaviour in obj.Behaviours)
                Listeners.Run(() => behaviour.OnStopClient(), behaviour);
    }

    internal void RemoveObject(NetworkObject obj, bool destroy)
    {
        // Removing the entry first makes a repeated call, even from within OnStopClient, return at
        // once.
        if (!_objects.Remove(obj.ObjectId))
            return;
        foreach (var behaviour in obj.Behaviours)
            Listeners.Run(() => behaviour.OnStopClient(), behaviour);
        // The server side still uses this instance, so it loses only its client flag.
        if (obj.IsServer)
        {
            obj.IsClient = false;
            return;
        }
        // Read before ResetState so the reset can't influence it. Objects that came with a scene
        // have a negative id and are reset but not destroyed.
        var fromTemplate = obj.PrefabId >= 0;
        obj.ResetState();
        if (destroy && fromTemplate && obj.gameObject != null)
            Sketchwise.Engine.Object.Destroy(obj.gameObject);
    }

    /// <summary>Drops the objects of one scene instance that is being unloaded on this client.</summary>
    internal void RemoveObjectsIn(Scene scene)
    {
        // Copied to a list because RemoveObject changes the map. Passing false resets the objects
        // without destroying them, as their scene is being unloaded.
        foreach (var obj in _objects.Values.Where(o => o.gameObject != null && o.gameObject.scene == scene).ToList())
            RemoveObject(obj, false);
    }

    /// <summary>
    /// Looks in the client's own map first, then in the server's, which helps a host. An id found
    /// in neither reads as null, so the message naming it can still be handled.
    /// </summary>
    object? INetworkObjectResolver.ResolveSpawned(ushort objectId)
    {
        if (_objects.TryGetValue(objectId, out var obj))
            return obj;
        if (_manager.ServerManager.Objects.TryGetValue(objectId, out obj))
            return obj;
        // Objects the server does not show this client (other rooms' players) are named in room lists, so this is
        // expected: a note, a few lines a second at most.
        var now = Environment.TickCount64;
        if (now - _unknownSecond >= 1000)
        {
            _unknownSecond = now;
            _unknownThisSecond = 0;
        }
        // The counter is compared before it rises: 0, 1 and 2 are logged, and from 3 on the window
        // stays silent.
        if (_unknownThisSecond++ < 3)
            NetworkLog.Info($"Spawned object {objectId} is unknown to this client; read as none.");
        return null;
    }

    object? INetworkObjectResolver.ResolveTemplate(ushort templateId) => _manager.Prefabs.Template(templateId);
}
