using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sketchwise.Engine;
using Sketchwise.Net.Calls;

namespace Sketchwise.Net;

/// <summary>
/// Base of networked components. A remote-call method starts with
/// <c>if (RemoteCall(nameof(Method), args...)) return;</c>: made locally it sends the call and returns true;
/// when the library runs the received call it returns false and the body executes on the receiver.
/// </summary>
public abstract class NetworkBehaviour : MonoBehaviour
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SyncFields = new();

    private NetworkObject? _networkObject;
    private SyncVarBase[]? _syncVars;
    private int _dispatching = -1;

    public NetworkObject? NetworkObject => _networkObject ??= GetComponentInParent<NetworkObject>();

    public byte ComponentIndex { get; private set; }

    public NetworkManager? NetworkManager => NetworkObject?.NetworkManager;

    public bool IsServer => NetworkObject is { IsServer: true };

    public bool IsClient => NetworkObject is { IsClient: true };

    public bool IsOwner => NetworkObject is { IsOwner: true };

    public bool IsSpawned => NetworkObject is { IsSpawned: true };

    public NetworkConnection? Owner => NetworkObject?.Owner;

    public int ObjectId => NetworkObject?.ObjectId ?? -1;

    /// <summary>The synchronised values of this behaviour in index order.</summary>
    public IReadOnlyList<SyncVarBase> SyncVars => SyncVarArray;

    internal SyncVarBase[] SyncVarArray => _syncVars ??= CollectSyncVars();

    internal void Bind(NetworkObject networkObject, byte index)
    {
        _networkObject = networkObject;
        ComponentIndex = index;
        _syncVars = null;
        _syncVars = CollectSyncVars();
    }

    private SyncVarBase[] CollectSyncVars()
    {
        var fields = SyncFields.GetOrAdd(GetType(), static type =>
        {
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(NetworkBehaviour); t = t.BaseType)
                chain.Insert(0, t);
            return chain.SelectMany(t => t
                    .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => typeof(SyncVarBase).IsAssignableFrom(f.FieldType))
                    .OrderBy(f => f.MetadataToken))
                .ToArray();
        });
        var values = new List<SyncVarBase>(fields.Length);
        foreach (var field in fields)
        {
            if (field.GetValue(this) is not SyncVarBase value)
                continue;
            // A copy of a template may share the template's instance: give it its own.
            if (value.Behaviour != null && !ReferenceEquals(value.Behaviour, this))
            {
                value = value.Copy();
                field.SetValue(this, value);
            }
            value.Behaviour = this;
            value.Index = values.Count;
            values.Add(value);
        }
        return values.ToArray();
    }

    internal void MarkSyncDirty()
    {
        if (NetworkObject is { IsServer: true } obj && obj.NetworkManager is { } manager)
            manager.ServerManager.MarkSyncDirty(obj);
    }

    // Lifecycle hooks of the network, called after the object is registered on that side.
    public virtual void OnStartServer() { }

    public virtual void OnStopServer() { }

    public virtual void OnStartClient() { }

    public virtual void OnStopClient() { }

    /// <summary>Server: a connection starts observing this object.</summary>
    public virtual void OnSpawnServer(NetworkConnection connection) { }

    public virtual void OnOwnershipServer(NetworkConnection? previousOwner) { }

    public virtual void OnOwnershipClient(NetworkConnection? previousOwner) { }

    /// <summary>Logs the library's warning and answers false when no server runs this object.</summary>
    protected bool CheckServer([CallerMemberName] string? operation = null)
    {
        if (IsServer)
            return true;
        NetworkLog.Warning($"{NetworkLog.ServerNotActive} ({GetType().Name}.{operation})");
        return false;
    }

    /// <summary>Logs the library's warning and answers false when no client runs this object.</summary>
    protected bool CheckClient([CallerMemberName] string? operation = null)
    {
        if (IsClient)
            return true;
        NetworkLog.Warning($"{NetworkLog.ClientNotActive} ({GetType().Name}.{operation})");
        return false;
    }

    protected bool RemoteCall(string name) => Send(name, []);

    protected bool RemoteCall(string name, object? a) => Send(name, [a]);

    protected bool RemoteCall(string name, object? a, object? b) => Send(name, [a, b]);

    protected bool RemoteCall(string name, object? a, object? b, object? c) => Send(name, [a, b, c]);

    protected bool RemoteCall(string name, object? a, object? b, object? c, object? d) => Send(name, [a, b, c, d]);

    protected bool RemoteCall(string name, object? a, object? b, object? c, object? d, object? e) => Send(name, [a, b, c, d, e]);

    /// <summary>
    /// A call written once for several connections: an observers call to those of <paramref name="connections"/>
    /// that observe this object, or a target call to each of them (the target parameter left out of the
    /// arguments). Answers false where the call is being run (on the receiving side), as the remote call does.
    /// </summary>
    protected bool RemoteCallTo(IEnumerable<NetworkConnection> connections, string name, object? a) => SendTo(connections, name, [a]);

    protected bool RemoteCallTo(IEnumerable<NetworkConnection> connections, string name, object? a, object? b) => SendTo(connections, name, [a, b]);

    private bool SendTo(IEnumerable<NetworkConnection> connections, string name, object?[] args)
    {
        var info = RemoteCallTable.For(GetType()).Find(name)
            ?? throw new InvalidOperationException($"{GetType().Name}.{name} is not a remote call.");
        if (info.Kind == RemoteCallKind.Server)
            throw new InvalidOperationException($"{GetType().Name}.{name} is a call to the server, not one the server sends.");
        if (_dispatching == info.Number)
            return false;
        if (NetworkObject is not { IsServer: true } obj || obj.NetworkManager is not { ServerManager.Started: true } manager)
        {
            NetworkLog.Warning($"{NetworkLog.ServerNotActive} ({GetType().Name}.{name})");
            return true;
        }
        if (info.Kind == RemoteCallKind.Target)
            manager.ServerManager.SendTargetCall(this, info, connections, args);
        else
            manager.ServerManager.SendObserversCall(this, info, args, connections);
        return true;
    }

    private bool Send(string name, object?[] args)
    {
        var info = RemoteCallTable.For(GetType()).Find(name)
            ?? throw new InvalidOperationException($"{GetType().Name}.{name} is not a remote call.");
        if (_dispatching == info.Number)
            return false;
        var obj = NetworkObject;
        var manager = obj?.NetworkManager;
        switch (info.Kind)
        {
            case RemoteCallKind.Server:
                if (obj is not { IsClient: true } || manager is not { ClientManager.Started: true })
                {
                    NetworkLog.Warning($"{NetworkLog.ClientNotActive} ({GetType().Name}.{name})");
                    return true;
                }
                if (info.RequireOwnership && !obj.IsOwner)
                {
                    NetworkLog.Warning($"Cannot send {GetType().Name}.{name}: the local client does not own the object.");
                    return true;
                }
                manager.ClientManager.SendServerCall(this, info, args);
                return true;
            case RemoteCallKind.Target:
                if (obj is not { IsServer: true } || manager is not { ServerManager.Started: true })
                {
                    NetworkLog.Warning($"{NetworkLog.ServerNotActive} ({GetType().Name}.{name})");
                    return true;
                }
                if (args.Length == 0 || args[0] is not NetworkConnection target)
                {
                    NetworkLog.Warning($"{GetType().Name}.{name} was called without a target connection.");
                    return true;
                }
                manager.ServerManager.SendTargetCall(this, info, target, args.AsSpan(1));
                return true;
            default:
                if (obj is not { IsServer: true } || manager is not { ServerManager.Started: true })
                {
                    NetworkLog.Warning($"{NetworkLog.ServerNotActive} ({GetType().Name}.{name})");
                    return true;
                }
                manager.ServerManager.SendObserversCall(this, info, args);
                return true;
        }
    }

    internal void Invoke(RemoteCallInfo info, object?[] arguments)
    {
        var previous = _dispatching;
        _dispatching = info.Number;
        try
        {
            info.Method.Invoke(this, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Debug.LogException(e.InnerException, this);
        }
        finally
        {
            _dispatching = previous;
        }
    }
}
