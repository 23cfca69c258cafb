using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.Lobby;

/// <summary>
/// The lobby object the server spawns: the lobby with the members' ready states. A room starts only when
/// every member is ready; the host's own start request makes the host ready.
/// Its remote calls continue the lobby's numbering; do not reorder them.
/// </summary>
public class ReadyLobbyNetwork : LobbyNetwork
{
    private static ReadyLobbyNetwork? _readyInstance;

    private readonly Dictionary<RoomDetails, HashSet<NetworkObject>> _serverReadyPlayers = new();
    private readonly HashSet<NetworkObject> _clientReadyPlayers = new();

    /// <summary>Client: the client learned a member's ready state.</summary>
    public static event Action<NetworkObject?, bool>? OnMemberSetReady;

    /// <summary>Client: the members of the local room this client knows to be ready.</summary>
    public IReadOnlyCollection<NetworkObject> ClientReadyPlayers => _clientReadyPlayers;

    /// <summary>Server: the ready members of a room, or none when the room has no ready set.</summary>
    public IReadOnlyCollection<NetworkObject>? ServerReadyPlayers(RoomDetails room) => _serverReadyPlayers.GetValueOrDefault(room);

    public static void SetReady(bool ready)
    {
        if (_readyInstance == null)
        {
            NetworkLog.Warning(NetworkLog.ClientNotActive);
            return;
        }
        _readyInstance.CmdSetReady(ready);
    }

    public override void OnStartServer()
    {
        _readyInstance = this;
        base.OnStartServer();
        OnClientJoinedRoom -= HandleJoined;
        OnClientJoinedRoom += HandleJoined;
        OnClientLeftRoom -= HandleLeft;
        OnClientLeftRoom += HandleLeft;
    }

    public override void OnStartClient()
    {
        _readyInstance = this;
        base.OnStartClient();
    }

    /// <summary>Changes a member's ready state: on the server for its room (every member is told), on a client locally.</summary>
    public void SetReady(bool ready, NetworkObject? member, bool asServer)
    {
        if (member == null)
            return;
        if (asServer)
        {
            var room = member.Owner != null && ConnectionRooms.TryGetValue(member.Owner, out var r) ? r : null;
            if (room == null)
            {
                Warn(LobbyTexts.NotInRoomForReady);
                return;
            }
            var set = ReadySet(room);
            if (ready)
                set.Add(member);
            else
                set.Remove(member);
            RemoteCallTo(MemberConnections(room), nameof(TargetSetReady), member, ready);
            return;
        }
        if (ready)
            _clientReadyPlayers.Add(member);
        else
            _clientReadyPlayers.Remove(member);
        OnMemberSetReady?.Invoke(member, ready);
    }

    protected override bool OnCanStartRoom(RoomDetails? room, NetworkObject? player, ref string reason, bool asServer)
    {
        if (!base.OnCanStartRoom(room, player, ref reason, asServer))
            return false;
        if (room!.IsStarted)
            return true;
        ISet<NetworkObject> ready = asServer ? ReadySet(room) : _clientReadyPlayers;
        if (IsRoomHost(room, player))
            SetReady(true, player, asServer);
        if (room.MemberIds.All(m => m != null && ready.Contains(m)))
            return true;
        reason = LobbyTexts.NotAllReady;
        return false;
    }

    private HashSet<NetworkObject> ReadySet(RoomDetails room)
    {
        if (!_serverReadyPlayers.TryGetValue(room, out var set))
            _serverReadyPlayers[room] = set = new HashSet<NetworkObject>();
        return set;
    }

    [ServerRpc]
    public void CmdSetReady(bool ready, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdSetReady), ready))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        SetReady(ready, caller.NetworkObject, true);
    }

    [TargetRpc]
    public void TargetSetReady(NetworkConnection connection, NetworkObject? member, bool ready)
    {
        if (RemoteCall(nameof(TargetSetReady), connection, member, ready))
            return;
        SetReady(ready, member, false);
    }

    private void HandleJoined(RoomDetails room, NetworkObject joiner)
    {
        if (joiner.Owner is not { IsActive: true } to || !_serverReadyPlayers.TryGetValue(room, out var set))
            return;
        foreach (var member in set.ToList())
            TargetSetReady(to, member, true);
    }

    private void HandleLeft(RoomDetails room, NetworkObject leaver)
    {
        if (room.MemberIds.Count == 0)
            _serverReadyPlayers.Remove(room);
        else if (_serverReadyPlayers.TryGetValue(room, out var set))
            set.Remove(leaver);
    }

    protected override void OnServerReset() => _serverReadyPlayers.Clear();

    protected override void OnLocalRoomMemberLeft(NetworkObject member)
    {
        if (member == LocalPlayer())
            _clientReadyPlayers.Clear();
        else
            _clientReadyPlayers.Remove(member);
    }

    protected override void OnClientStopped()
    {
        _clientReadyPlayers.Clear();
        base.OnClientStopped();
    }

    /// <summary>
    /// For each root object of the room's new instance, the first of: a game object of the draw-and-guess scene
    /// (its room and this lobby), the stroke relay, the stage switcher.
    /// </summary>
    protected override void InitializeRoomScenes(RoomDetails room, IReadOnlyList<Scene> scenes)
    {
        foreach (var scene in scenes)
            foreach (var root in scene.GetRootGameObjects())
            {
                if (root.GetComponent<DrawAndGuess.NetworkManager>() is { } game)
                    game.FirstInitialize(room, this);
                else if (root.GetComponent<DrawAndGuess.ReceiveCanvas>() is { } relay)
                    relay.FirstInitialize(room);
                else if (root.GetComponent<DrawAndGuess.StageMediator>() is { } mediator)
                    mediator.FirstInitialize(room);
            }
    }

    protected override void OnDestroy()
    {
        OnClientJoinedRoom -= HandleJoined;
        OnClientLeftRoom -= HandleLeft;
        if (_readyInstance == this)
            _readyInstance = null;
        base.OnDestroy();
    }
}
