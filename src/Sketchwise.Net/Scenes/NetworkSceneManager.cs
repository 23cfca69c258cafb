/*
 * Keeps scene instances on server and clients matched by the server's scene handle, since a name
 * cannot tell stacked copies apart. LoadConnectionScenes loads and adopts instances, and OrderLoad
 * then records each handle for the connection and sends it. The client loads or shares a scene in
 * ClientLoadScene and answers through ReportLoaded; OnClientLoadedScene accepts only a recorded
 * handle before observation starts. Start scenes follow a similar path with their own pair of
 * messages. When server and client run in one process, both tables can hold the same Scene, so the
 * unload paths look at the other side before unloading it.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net.Scenes;

/// <summary>
/// Scenes on the network. The server loads instances for itself alone or orders connections to load them
/// (stacked instances of one scene stay apart); a connection arrives in an instance when it reports the load
/// that the server ordered, and from then on observes that instance's objects.
/// </summary>
public sealed class NetworkSceneManager
{
    // Scenes any peer of this process uses, so that a client never adopts the server's instance by name.
    private static readonly HashSet<Scene> Claimed = new();

    private readonly NetworkManager _manager;
    /// <summary>
    /// Keyed by the server's Scene.handle, the number that names an instance in messages in both
    /// directions.
    /// </summary>
    private readonly Dictionary<int, Scene> _serverScenes = new();
    /// <summary>
    /// Handles of instances to unload when their last connection leaves; start scenes are adopted
    /// without being entered here.
    /// </summary>
    private readonly HashSet<int> _autoUnload = new();
    /// <summary>
    /// Positions in these arrays are the SceneObjectIndex values, so an array is kept unchanged
    /// until its scene is dropped.
    /// </summary>
    private readonly Dictionary<Scene, NetworkObject[]> _sceneObjects = new();
    // Server: the connections in each instance, in the order they arrived.
    private readonly Dictionary<Scene, List<NetworkConnection>> _present = new();
    /// <summary>
    /// Maps the server's handle to the local scene that stands for it, whose own handle may differ.
    /// </summary>
    private readonly Dictionary<int, Scene> _clientScenes = new();
    /// <summary>
    /// Handles whose load is still running, so that a repeated order does not start a second copy.
    /// </summary>
    private readonly HashSet<int> _clientLoading = new();
    private List<Scene> _startScenes = new();

    internal NetworkSceneManager(NetworkManager manager) => _manager = manager;

    /// <summary>Load ends, on the server (QueueData.AsServer) and on the client.</summary>
    public event Action<SceneLoadEndEventArgs>? OnLoadEnd;

    /// <summary>Server: a connection arrived in or left a scene instance.</summary>
    public event Action<ClientPresenceChangeEventArgs>? OnClientPresenceChangeEnd;

    /// <summary>A client has loaded the start scenes (raised on the server for that connection, and on the client).</summary>
    public event Action<NetworkConnection, bool>? OnClientLoadedStartScenes;

    /// <summary>A client uses an already loaded scene of a start scene's name instead of loading another.</summary>
    public bool ReuseLoadedStartScenes { get; set; } = true;

    /// <summary>The scenes every client loads when it connects; by default the active scene when the server starts.</summary>
    public IReadOnlyList<Scene> StartScenes => _startScenes;

    /// <summary>
    /// Call this before the server starts: OnServerStarted adopts the listed scenes, this method
    /// does not.
    /// </summary>
    public void SetStartScenes(params Scene[] scenes) => _startScenes = scenes.ToList();

    /// <summary>Server: the loaded scene instances the network knows, by handle.</summary>
    public IReadOnlyDictionary<int, Scene> ServerScenes => _serverScenes;

    // ---- server ----

    /// <summary>Server: the connections that have arrived in a scene instance, in arrival order.</summary>
    internal IReadOnlyList<NetworkConnection> ConnectionsIn(Scene? scene) =>
        scene != null && _present.TryGetValue(scene, out var list) ? list : Array.Empty<NetworkConnection>();

    /// <summary>
    /// Changes connection.Scenes and _present together so that they agree. False means the
    /// connection was already there, and callers then skip observation and the presence event.
    /// </summary>
    private bool Arrive(NetworkConnection connection, Scene scene)
    {
        if (!connection.Scenes.Add(scene))
            return false;
        if (!_present.TryGetValue(scene, out var list))
            _present[scene] = list = new List<NetworkConnection>();
        list.Add(connection);
        return true;
    }

    /// <summary>
    /// The reverse of Arrive; false means the connection was not in the scene, which lets
    /// LeaveScene stop before it sends or raises anything.
    /// </summary>
    private bool Depart(NetworkConnection connection, Scene scene)
    {
        if (!connection.Scenes.Remove(scene))
            return false;
        if (_present.TryGetValue(scene, out var list))
        {
            list.Remove(connection);
            // An empty list is dropped, so _present keeps no reference to a scene that nobody is
            // in.
            if (list.Count == 0)
                _present.Remove(scene);
        }
        return true;
    }

    internal void OnServerStarted()
    {
        if (_startScenes.Count == 0 && SceneObjects.ActiveScene is { } active)
            _startScenes.Add(active);
        // Adopted without automatic unload, so start scenes stay loaded when the last connection
        // leaves.
        foreach (var scene in _startScenes)
            AdoptServerScene(scene, false);
    }

    /// <summary>
    /// Makes a loaded scene known by handle, claims it and spawns its own objects. A handle already
    /// known is left as it is, including its unload setting.
    /// </summary>
    private void AdoptServerScene(Scene scene, bool autoUnload)
    {
        if (_serverScenes.ContainsKey(scene.handle))
            return;
        _serverScenes[scene.handle] = scene;
        Claimed.Add(scene);
        if (autoUnload)
            _autoUnload.Add(scene.handle);
        // Objects already marked as server objects are passed over, so they are not spawned a
        // second time.
        foreach (var obj in ObjectsOf(scene))
            if (!obj.IsServer)
                _manager.ServerManager.Spawn(obj);
    }

    /// <summary>
    /// Finds the scene's own networked objects once and numbers them by position. Later calls
    /// return the same array, so destroying or adding objects does not shift the indexes.
    /// </summary>
    private NetworkObject[] ObjectsOf(Scene scene)
    {
        if (!_sceneObjects.TryGetValue(scene, out var objects))
        {
            // Only the scene's own objects: copies the network placed in it are spawned by id.
            objects = scene.FindObjectsOfType<NetworkObject>(true)
                .Where(o => !o.IsNetworkCopy && !(o.IsSpawned && o.SceneObjectIndex < 0))
                .ToArray();
            for (var i = 0; i < objects.Length; i++)
                objects[i].SceneObjectIndex = i;
            _sceneObjects[scene] = objects;
        }
        return objects;
    }

    /// <summary>
    /// An index outside the array, negative ones included, gives null rather than an exception.
    /// </summary>
    internal NetworkObject? SceneObject(Scene scene, int index)
    {
        var objects = ObjectsOf(scene);
        return index >= 0 && index < objects.Length ? objects[index] : null;
    }

    public void LoadConnectionScenes(SceneLoadData data) => LoadConnectionScenes(Array.Empty<NetworkConnection>(), data);

    public void LoadConnectionScenes(NetworkConnection connection, SceneLoadData data) => LoadConnectionScenes([connection], data);

    /// <summary>
    /// Server: loads the scenes on the server (new instances, or existing ones named by handle) and then orders
    /// the given connections to load them. With no connection the load is the server's alone.
    /// </summary>
    public void LoadConnectionScenes(NetworkConnection[] connections, SceneLoadData data)
    {
        if (!_manager.ServerManager.Started)
        {
            NetworkLog.Warning(NetworkLog.ServerNotActive);
            return;
        }
        // Drops null, client-side and inactive connections; if none remain, the load still runs
        // for the server alone.
        var targets = connections.Where(c => c is { IsServerSide: true, IsActive: true }).ToArray();
        var loaded = new List<Scene>();
        // Instances that were there already. They are ordered like the loaded ones, but are not
        // adopted again or listed as newly loaded.
        var used = new List<Scene>();
        var skipped = new List<string>();
        var pending = 0;
        var finished = false;
        var starting = true;

        void Complete()
        {
            // A load that fails at once must not end the request while later scenes are still being started.
            if (finished || starting || pending > 0)
                return;
            finished = true;
            // Adoption comes first, so listeners find the objects spawned and the handle is known
            // by the time a client reports it. Orders go out last, after the server's own load
            // end.
            foreach (var scene in loaded)
                AdoptServerScene(scene, data.Options.AutomaticallyUnload);
            Listeners.Raise(OnLoadEnd, new SceneLoadEndEventArgs(new LoadQueueData(true, data, targets), loaded.ToArray(), skipped.ToArray()));
            foreach (var connection in targets)
                foreach (var scene in used.Concat(loaded))
                    OrderLoad(connection, scene);
        }

        foreach (var lookup in data.SceneLookupDatas)
        {
            // A handle other than 0 names one existing instance and is never replaced by a new
            // load; 0 means look up by name.
            if (lookup.Handle != 0)
            {
                if (_serverScenes.TryGetValue(lookup.Handle, out var known) && known.isLoaded)
                {
                    used.Add(known);
                    skipped.Add(known.name);
                }
                else
                    NetworkLog.Warning($"Scene instance {lookup.Name} #{lookup.Handle} is not loaded on the server; skipped.");
                continue;
            }
            // Without stacking, a loaded instance of that name serves the request instead of a new
            // one.
            if (!data.Options.AllowStacking && _serverScenes.Values.FirstOrDefault(s => s.name == lookup.Name && s.isLoaded) is { } existing)
            {
                used.Add(existing);
                skipped.Add(existing.name);
                continue;
            }
            // Counted before the call because LoadAdditive reports some failures synchronously.
            // With two names where the first fails at once, pending goes 1, 0, and Complete
            // returns because starting is true; the second raises it to 1 again, and its callback
            // ends the request.
            pending++;
            SceneObjects.LoadAdditive(lookup.Name, data, scene =>
            {
                pending--;
                if (scene != null)
                    loaded.Add(scene);
                else
                    NetworkLog.Error($"Scene {lookup.Name} could not be loaded.");
                Complete();
            });
        }
        starting = false;
        // Ends the request here when nothing is pending, for example when each lookup was skipped
        // or failed at once.
        Complete();
    }

    private void OrderLoad(NetworkConnection connection, Scene scene)
    {
        if (!connection.IsActive || connection.Scenes.Contains(scene))
            return;
        // Recorded before sending, since OnClientLoadedScene rejects a report for a handle without
        // an order.
        connection.OrderedLoads.Add(scene.handle);
        var message = _manager.ServerManager.Scratch;
        message.WriteByte((byte)MessageType.LoadScene);
        message.WriteInt32(scene.handle);
        message.WriteString(scene.name);
        _manager.ServerManager.SendToConnection(connection, message);
    }

    /// <summary>
    /// Writes the count, then handle and name per scene. Each handle is also recorded as ordered
    /// until the client reports the start scenes loaded.
    /// </summary>
    internal void SendStartScenes(NetworkConnection connection)
    {
        var message = _manager.ServerManager.Scratch;
        message.WriteByte((byte)MessageType.StartScenes);
        message.WriteInt32(_startScenes.Count);
        foreach (var scene in _startScenes)
        {
            connection.OrderedLoads.Add(scene.handle);
            message.WriteInt32(scene.handle);
            message.WriteString(scene.name);
        }
        _manager.ServerManager.SendToConnection(connection, message);
    }

    /// <summary>
    /// Handles the single report that covers all start scenes; a second one is a protocol error,
    /// which also keeps a connection from getting two players here.
    /// </summary>
    internal void OnClientLoadedStartScenesMessage(NetworkConnection connection)
    {
        if (connection.LoadedStartScenes)
            throw new WireFormatException("start scenes reported twice");
        connection.LoadedStartScenes = true;
        var arrived = new List<Scene>();
        foreach (var scene in _startScenes)
        {
            connection.OrderedLoads.Remove(scene.handle);
            // A start scene that is no longer loaded, or that the connection is already in, is
            // passed over without a presence event.
            if (scene.isLoaded && Arrive(connection, scene))
            {
                ObserveScene(connection, scene);
                arrived.Add(scene);
            }
        }
        // The player goes into the first start scene after the connection observes the scenes that
        // were there, and before listeners run, so they can find it spawned.
        if (_manager.PlayerPrefab != null && _startScenes.Count > 0 && connection.IsActive)
        {
            var player = SceneObjects.InstantiateInScene(_manager.PlayerPrefab, _startScenes[0]);
            _manager.ServerManager.Spawn(player, connection);
        }
        foreach (var scene in arrived)
            Listeners.Raise(OnClientPresenceChangeEnd, new ClientPresenceChangeEventArgs(scene, connection, true));
        Listeners.Raise(OnClientLoadedStartScenes, connection, true);
    }

    internal void OnClientLoadedScene(NetworkConnection connection, int handle)
    {
        // Removing the order uses it up: one order allows one report, and an unordered handle
        // makes the message invalid.
        if (!connection.OrderedLoads.Remove(handle))
            throw new WireFormatException($"scene instance {handle} was not ordered for this connection");
        // The instance may have been unloaded while the client was loading it; the report is then
        // dropped without an error.
        if (!_serverScenes.TryGetValue(handle, out var scene) || !scene.isLoaded || !Arrive(connection, scene))
            return;
        ObserveScene(connection, scene);
        Listeners.Raise(OnClientPresenceChangeEnd, new ClientPresenceChangeEventArgs(scene, connection, true));
    }

    /// <summary>
    /// Sorts before adding observers. Objects with index 1, index -1 and id 7, index 0, and index
    /// -1 and id 3 are sent as index 0, index 1, id 3, id 7.
    /// </summary>
    private void ObserveScene(NetworkConnection connection, Scene scene)
    {
        // Scene objects first in scene order, then spawned ones by id, so references among them resolve.
        var objects = _manager.ServerManager.ObjectsIn(scene)
            .Where(o => o.MayObserve(connection))
            .OrderBy(o => o.SceneObjectIndex < 0 ? 1 : 0)
            .ThenBy(o => o.SceneObjectIndex)
            .ThenBy(o => o.ObjectId)
            .ToList();
        foreach (var obj in objects)
            _manager.ServerManager.AddObserver(obj, connection);
    }

    public void UnloadConnectionScenes(NetworkConnection connection, SceneUnloadData data) => UnloadConnectionScenes([connection], data);

    /// <summary>Server: the connections leave the named scene instances and their clients unload them.</summary>
    public void UnloadConnectionScenes(NetworkConnection[] connections, SceneUnloadData data)
    {
        if (!_manager.ServerManager.Started)
        {
            NetworkLog.Warning(NetworkLog.ServerNotActive);
            return;
        }
        foreach (var connection in connections)
        {
            if (connection is not { IsServerSide: true })
                continue;
            foreach (var lookup in data.SceneLookupDatas)
            {
                // Copied to a list because LeaveScene removes entries from connection.Scenes. A
                // lookup by name can match several stacked instances, and the connection leaves
                // each.
                var scenes = connection.Scenes
                    .Where(s => lookup.Handle != 0 ? s.handle == lookup.Handle : s.name == lookup.Name)
                    .ToList();
                foreach (var scene in scenes)
                    LeaveScene(connection, scene, true);
            }
        }
    }

    /// <summary>
    /// Server: takes every connection out of the given instances (their clients unload them) and unloads them
    /// on the server too, whether or not they unload automatically.
    /// </summary>
    public void UnloadServerScenes(IEnumerable<Scene> scenes)
    {
        if (!_manager.ServerManager.Started)
        {
            NetworkLog.Warning(NetworkLog.ServerNotActive);
            return;
        }
        // Copied first, since the caller may pass a view of ServerScenes, which unloading changes.
        foreach (var scene in scenes.ToList())
        {
            if (!_serverScenes.TryGetValue(scene.handle, out var known) || known != scene)
                continue;
            foreach (var connection in ConnectionsIn(scene).ToList())
                LeaveScene(connection, scene, true);
            // When the last connection left, LeaveScene may have unloaded the instance already
            // through UnloadIfEmpty.
            if (_serverScenes.ContainsKey(scene.handle))
                UnloadServerScene(scene);
        }
    }

    /// <summary>
    /// Ends presence, then observation, then tells the client, raises the event and finally checks
    /// for unloading. Listeners thus run before an emptied instance is unloaded.
    /// </summary>
    private void LeaveScene(NetworkConnection connection, Scene scene, bool tellClient)
    {
        if (!Depart(connection, scene))
            return;
        connection.OrderedLoads.Remove(scene.handle);
        // Observers are removed without a message per object; the client drops the scene's objects
        // itself when it handles UnloadScene.
        foreach (var obj in _manager.ServerManager.ObjectsIn(scene))
            obj.Observers.Remove(connection);
        if (tellClient && connection.IsActive)
        {
            var message = _manager.ServerManager.Scratch;
            message.WriteByte((byte)MessageType.UnloadScene);
            message.WriteInt32(scene.handle);
            _manager.ServerManager.SendToConnection(connection, message);
        }
        Listeners.Raise(OnClientPresenceChangeEnd, new ClientPresenceChangeEventArgs(scene, connection, false));
        UnloadIfEmpty(scene);
    }

    /// <summary>
    /// Runs only when a connection leaves, so an instance that nobody has entered yet is not
    /// unloaded.
    /// </summary>
    private void UnloadIfEmpty(Scene scene)
    {
        if (!_autoUnload.Contains(scene.handle))
            return;
        if (ConnectionsIn(scene).Count > 0)
            return;
        UnloadServerScene(scene);
    }

    private void UnloadServerScene(Scene scene)
    {
        _autoUnload.Remove(scene.handle);
        _serverScenes.Remove(scene.handle);
        // Copied because despawning can change the set being walked; objects are despawned while
        // their scene is still loaded.
        foreach (var obj in _manager.ServerManager.ObjectsIn(scene).ToList())
            _manager.ServerManager.DespawnInternal(obj, false);
        _sceneObjects.Remove(scene);
        Claimed.Remove(scene);
        // If the client in this process still uses the scene, it stays loaded. ClientUnloadScene
        // unloads it later, as HostScene no longer finds the handle.
        if (scene.isLoaded && !_clientScenes.ContainsValue(scene))
            SceneObjects.Unload(scene);
    }

    internal void OnConnectionRemoved(NetworkConnection connection)
    {
        // Copied because Depart changes connection.Scenes. Each instance is checked for unloading
        // as soon as this connection is out of it.
        foreach (var scene in connection.Scenes.ToList())
        {
            Depart(connection, scene);
            UnloadIfEmpty(scene);
        }
        connection.OrderedLoads.Clear();
    }

    // ---- client ----

    internal Scene? ClientScene(int serverHandle) => _clientScenes.GetValueOrDefault(serverHandle);

    /// <summary>
    /// The server's own scene for a handle when the server runs in this process, otherwise null; it
    /// lets a host share one instance instead of loading a duplicate.
    /// </summary>
    private Scene? HostScene(int serverHandle) =>
        _manager.ServerManager.Started ? _serverScenes.GetValueOrDefault(serverHandle) : null;

    internal void ClientLoadStartScenes(List<(int Handle, string Name)> scenes)
    {
        // Starts at the full count, so a load that fails at once cannot bring it to 0 while other
        // scenes are still to be started.
        var pending = scenes.Count;
        var done = false;

        void Complete()
        {
            if (done || pending > 0 || !_manager.ClientManager.Started)
                return;
            done = true;
            var message = _manager.ClientManager.Scratch;
            message.WriteByte((byte)MessageType.StartScenesLoaded);
            _manager.ClientManager.Send(message);
            if (_manager.ClientManager.Connection is { } own)
                Listeners.Raise(OnClientLoadedStartScenes, own, false);
        }

        foreach (var (handle, name) in scenes)
        {
            // The host's instance is preferred. Otherwise a loaded scene of the same name may be
            // reused, unless it is claimed by a peer in this process.
            var reuse = HostScene(handle)
                ?? (ReuseLoadedStartScenes ? SceneObjects.LoadedScenes().FirstOrDefault(s => s.name == name && !Claimed.Contains(s)) : null);
            if (reuse != null)
            {
                MapClientScene(handle, reuse);
                pending--;
                continue;
            }
            SceneObjects.LoadAdditive(name, null, scene =>
            {
                pending--;
                if (scene != null)
                    MapClientScene(handle, scene);
                Complete();
            });
        }
        // Needed when the list is empty or each scene was reused, because no load callback will
        // then come.
        Complete();
    }

    private void MapClientScene(int handle, Scene scene)
    {
        _clientScenes[handle] = scene;
        Claimed.Add(scene);
        // Numbers the scene's objects now, so that SceneObjectIndex reflects the scene as it was
        // mapped.
        _ = ObjectsOf(scene);
    }

    /// <summary>
    /// Answers an order in one of three ways: report a scene already mapped, share the host's
    /// instance, or load a new one. Stacking is on because the server has already decided that this
    /// handle needs its own instance.
    /// </summary>
    internal void ClientLoadScene(int handle, string name)
    {
        if (_clientScenes.ContainsKey(handle))
        {
            ReportLoaded(handle);
            return;
        }
        // The load already running for this handle will send the report.
        if (!_clientLoading.Add(handle))
            return;
        var data = new SceneLoadData(name) { Options = { AllowStacking = true } };
        if (HostScene(handle) is { } shared)
        {
            _clientLoading.Remove(handle);
            MapClientScene(handle, shared);
            // The host loaded nothing new on this side, so the name is listed as skipped and the
            // loaded list is empty.
            Listeners.Raise(OnLoadEnd, new SceneLoadEndEventArgs(new LoadQueueData(false, data, []), [], [name]));
            ReportLoaded(handle);
            return;
        }
        SceneObjects.LoadAdditive(name, data, scene =>
        {
            // Cleared before the outcome is checked, so a later order can try again after a
            // failure. A failed load sends no report, and the connection does not arrive.
            _clientLoading.Remove(handle);
            if (scene == null)
            {
                NetworkLog.Error($"Scene {name} ordered by the server could not be loaded.");
                return;
            }
            // The client stopped while the load ran; the scene was never mapped, so it is unloaded
            // here.
            if (!_manager.ClientManager.Started)
            {
                SceneObjects.Unload(scene);
                return;
            }
            MapClientScene(handle, scene);
            Listeners.Raise(OnLoadEnd, new SceneLoadEndEventArgs(new LoadQueueData(false, data, []), [scene], []));
            ReportLoaded(handle);
        });
    }

    private void ReportLoaded(int handle)
    {
        var message = _manager.ClientManager.Scratch;
        message.WriteByte((byte)MessageType.SceneLoaded);
        message.WriteInt32(handle);
        _manager.ClientManager.Send(message);
    }

    /// <summary>
    /// Removes the mapping and the client's objects; an unknown handle is ignored.
    /// </summary>
    internal void ClientUnloadScene(int handle)
    {
        if (!_clientScenes.Remove(handle, out var scene))
            return;
        _manager.ClientManager.RemoveObjectsIn(scene);
        // The server in this process still uses the instance, so its claim, object numbering and
        // loaded scene are kept.
        if (HostScene(handle) != null)
            return;
        Claimed.Remove(scene);
        _sceneObjects.Remove(scene);
        if (scene.isLoaded)
            SceneObjects.Unload(scene);
    }

    /// <summary>
    /// Forgets the client's mappings and running loads. Claims and object arrays are released only
    /// for scenes the server does not hold, so a later connection can reuse those scenes by name.
    /// </summary>
    internal void OnClientStopped()
    {
        foreach (var scene in _clientScenes.Values)
            if (!_serverScenes.ContainsValue(scene))
            {
                Claimed.Remove(scene);
                _sceneObjects.Remove(scene);
            }
        _clientScenes.Clear();
        _clientLoading.Clear();
    }

    /// <summary>
    /// Mirror of OnClientStopped: scenes the local client still maps keep their claim and object
    /// array.
    /// </summary>
    internal void OnServerStopped()
    {
        foreach (var scene in _serverScenes.Values)
            if (!_clientScenes.ContainsValue(scene))
            {
                Claimed.Remove(scene);
                _sceneObjects.Remove(scene);
            }
        _serverScenes.Clear();
        _autoUnload.Clear();
        _present.Clear();
    }
}
