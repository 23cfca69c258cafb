using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net;
using Sketchwise.Net.Calls;
using Sketchwise.Net.Scenes;

namespace Sketchwise.Lobby;

/// <summary>
/// The multiplayer lobby: one networked object owned by the server, which keeps every room. Clients sign in,
/// list, create, join and leave rooms and kick members through server calls; the server decides every request
/// against the caller's connection and answers with calls to that client or to every observer.
/// The remote calls are declared in their wire order; do not reorder them.
/// </summary>
public class LobbyNetwork : NetworkBehaviour
{
    public const int MINUMUM_PLAYERS = 2;
    public const int MAXIMUM_PLAYERS = 8;

    public enum ParamsTypes
    {
        ServerLoad = 0,
        MemberLeft = 1,
    }

    protected static LobbyNetwork? _instance;

    /// <summary>Scene data: the game scenes of a room.</summary>
    public GameSceneConfigurations? _gameSceneConfigurations;

    private RoomDetails? _currentRoom;
    private bool _initialized;
    private NetworkManager? _subscribed;
    private readonly Dictionary<NetworkConnection, RequestBudget> _budgets = new();
    private readonly HashSet<RoomDetails> _loadingRooms = new();
    private readonly List<Scene> _clientRoomScenes = new();
    private int _warningsThisSecond;
    private double _warningSecond = double.NegativeInfinity;

    /// <summary>The process's lobby object (the last one created).</summary>
    public static LobbyNetwork? Instance => _instance;

    /// <summary>Server: every open room in creation order.</summary>
    public List<RoomDetails> CreatedRooms { get; } = new();

    /// <summary>Server: the room each connection is a member of.</summary>
    public Dictionary<NetworkConnection, RoomDetails> ConnectionRooms { get; } = new();

    public LobbyLimits Limits { get; set; } = new();

    /// <summary>The lobby's panel holder in its scene; none on a server without panels.</summary>
    public LobbyCanvases? LobbyCanvases { get; private set; }

    /// <summary>Client: this lobby object's copy of the local client's room.</summary>
    public RoomDetails? ClientRoom => _currentRoom;

    /// <summary>The local client's room copy.</summary>
    public static RoomDetails? CurrentRoom => _instance?._currentRoom;

    // ---- server events ----
    public event Action<NetworkObject>? OnClientLoggedIn;
    public event Action<RoomDetails, NetworkObject>? OnClientCreatedRoom;
    public event Action<RoomDetails, NetworkObject>? OnClientJoinedRoom;
    public event Action<RoomDetails, NetworkObject>? OnClientLeftRoom;

    /// <summary>A member's client has arrived in its room's game scene instance; raised for every room.</summary>
    public event Action<RoomDetails, NetworkObject>? OnClientStarted;

    public event Action<RoomDetails, SceneLoadEndEventArgs>? OnServerLoadedScenes;

    // ---- client events ----
    public static event Action<NetworkObject?>? OnMemberJoined;
    public static event Action<NetworkObject?>? OnMemberLeft;
    public static event Action<NetworkObject?>? OnMemberStarted;

    // ---- client operations ----

    public static void SignIn(string? username) => Lobby()?.CmdSignIn(username);

    /// <summary>Signs in to the lobby with the account's user name when an account is signed in.</summary>
    public static void TryToSignIn() => Lobby()?.TryToSignInHere();

    public static void CreateRoom(string roomName, string password, bool lockOnStart, int playerCount) =>
        Lobby()?.CmdCreateRoom(roomName, password, lockOnStart, playerCount);

    public static void JoinRoom(string roomName, string password) => Lobby()?.CmdJoinRoom(roomName, password);

    public static void LeaveRoom() => Lobby()?.LeaveRoomHere();

    public static void KickMember(NetworkObject? target) => Lobby()?.KickMemberHere(target);

    public static void StartGame() => Lobby()?.CmdStartGame();

    public static bool IsRoomHost(RoomDetails? room, NetworkObject? player) =>
        room != null && player != null && room.MemberIds.Count > 0 && room.MemberIds[0] == player;

    public static bool SanitizeRoomName(ref string? name, ref string reason) =>
        _instance != null ? _instance.OnSanitizeRoomName(ref name, ref reason) : BaseSanitizeRoomName(ref name, ref reason);

    public static bool SanitizePlayerCount(int count, ref string reason) =>
        _instance != null ? _instance.OnSanitizePlayerCount(count, ref reason) : BaseSanitizePlayerCount(count, ref reason);

    public static bool SanitizeUsername(ref string? name, ref string reason) =>
        _instance != null ? _instance.OnSanitizeUsername(ref name, ref reason) : BaseSanitizeUsername(ref name, ref reason);

    public static int ReturnMinimumPlayers() => _instance?.OnReturnMinimumPlayers() ?? MINUMUM_PLAYERS;

    public static int ReturnMaximumPlayers() => _instance?.OnReturnMaximumPlayers() ?? MAXIMUM_PLAYERS;

    public static bool CanUseStartButton(RoomDetails? room, NetworkObject? player) =>
        _instance != null && _instance.CanUseStartButtonHere(room, player);

    public static bool CanStartRoom(RoomDetails? room, NetworkObject? player, ref string reason, bool asServer)
    {
        if (_instance is { } lobby)
            return lobby.CanStartRoomHere(room, player, ref reason, asServer);
        reason = LobbyTexts.RoomInformationMissing;
        return false;
    }

    /// <summary>The start-button rule of this lobby object; false where no client runs.</summary>
    public bool CanUseStartButtonHere(RoomDetails? room, NetworkObject? player) => IsClient && OnCanUseStartButton(room, player);

    /// <summary>The start rule of this lobby object (on a client it marks the host ready locally).</summary>
    public bool CanStartRoomHere(RoomDetails? room, NetworkObject? player, ref string reason, bool asServer) =>
        OnCanStartRoom(room, player, ref reason, asServer);

    /// <summary>
    /// Field clean-up: input fields of some platforms end their text with an invisible marker; that one trailing
    /// format character is dropped. Real letters, whatever their script, are kept.
    /// </summary>
    public static string CleanField(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? string.Empty;
        var last = text[^1];
        return last >= 0x100 && CharUnicodeInfo.GetUnicodeCategory(last) == UnicodeCategory.Format ? text[..^1] : text;
    }

    private static LobbyNetwork? Lobby()
    {
        if (_instance != null)
            return _instance;
        NetworkLog.Warning(NetworkLog.ClientNotActive);
        return null;
    }

    /// <summary>The player object that the local client of this lobby's manager owns.</summary>
    public NetworkObject? LocalPlayer()
    {
        if (NetworkManager is not { ClientManager.Started: true } manager)
            return null;
        foreach (var obj in manager.ClientManager.Objects.Values)
            if (obj.IsOwner && obj.GetComponent<ClientInstance>() != null)
                return obj;
        return null;
    }

    public void TryToSignInHere()
    {
        if (!IsClient || AuthManager.CurrentUser is not { } user)
            return;
        // Before the version check has passed the server would refuse the call; it is made once it passes.
        if (LocalPlayer()?.GetComponent<ClientInstance>() is not { Initialized: true })
            return;
        CmdSignIn(user.Username);
    }

    public void LeaveRoomHere()
    {
        if (_currentRoom != null)
            CmdLeaveRoom();
    }

    public void KickMemberHere(NetworkObject? target)
    {
        var reason = string.Empty;
        if (OnCanKickMember(_currentRoom, LocalPlayer(), target, ref reason))
            CmdKickMember(target);
        else
            LobbyCanvases?.ShowInfo(reason, Color.red);
    }

    // ---- rules (virtual, in slot order) ----

    /// <summary>Sign-in rule: the user-name rule; a name that breaks it is refused.</summary>
    protected virtual bool OnSignIn(ref string? username, ref string reason) => OnSanitizeUsername(ref username, ref reason);

    protected virtual bool OnSanitizeUsername(ref string? name, ref string reason) => BaseSanitizeUsername(ref name, ref reason, Limits);

    protected virtual bool OnCreateRoom(ref string? roomName, string? password, int playerCount, ref string reason)
    {
        if (!OnSanitizeRoomName(ref roomName, ref reason) || !OnSanitizePlayerCount(playerCount, ref reason))
            return false;
        if (IsServer && FindRoomByName(roomName) != null)
        {
            reason = LobbyTexts.RoomNameExists;
            return false;
        }
        return true;
    }

    protected virtual bool OnSanitizePlayerCount(int count, ref string reason)
    {
        if (count >= OnReturnMinimumPlayers() && count <= OnReturnMaximumPlayers())
            return true;
        reason = LobbyTexts.InvalidPlayerCount;
        return false;
    }

    protected virtual int OnReturnMinimumPlayers() => MINUMUM_PLAYERS;

    protected virtual int OnReturnMaximumPlayers() => MAXIMUM_PLAYERS;

    protected virtual bool OnSanitizeRoomName(ref string? name, ref string reason) => BaseSanitizeRoomName(ref name, ref reason, Limits);

    protected virtual bool OnJoinRoom(string? roomName, string? password, NetworkObject joiner, ref string reason, ref RoomDetails? room)
    {
        if (RoomOfMember(joiner) != null)
        {
            reason = LobbyTexts.AlreadyInRoom;
            return false;
        }
        var found = FindRoomByName(roomName);
        if (found == null)
        {
            reason = LobbyTexts.RoomDoesNotExist;
            return false;
        }
        if (found.IsPassworded && !string.Equals(password, found.Password, StringComparison.Ordinal))
        {
            reason = LobbyTexts.IncorrectPassword;
            return false;
        }
        if (found.MemberIds.Count >= found.MaxPlayers)
        {
            reason = LobbyTexts.RoomFull;
            return false;
        }
        if (found.IsStarted && found.LockOnStart)
        {
            reason = LobbyTexts.RoomStarted;
            return false;
        }
        if (found.IsKickedMember(joiner))
        {
            reason = LobbyTexts.Kicked;
            return false;
        }
        room = found;
        return true;
    }

    protected virtual bool OnCanKickMember(RoomDetails? room, NetworkObject? kicker, NetworkObject? target, ref string reason)
    {
        if (!IsRoomHost(room, kicker))
            reason = LobbyTexts.OnlyHostKicks;
        return string.IsNullOrEmpty(reason);
    }

    protected virtual bool OnCanUseStartButton(RoomDetails? room, NetworkObject? player)
    {
        if (room == null || (room.IsStarted && room.LockOnStart))
            return false;
        return IsRoomHost(room, player) || room.IsStarted;
    }

    protected virtual bool OnCanStartRoom(RoomDetails? room, NetworkObject? player, ref string reason, bool asServer)
    {
        if (room == null)
        {
            reason = LobbyTexts.RoomInformationMissing;
            return false;
        }
        if (room.IsStarted && room.LockOnStart)
        {
            reason = LobbyTexts.RoomStartedTryAnother;
            return false;
        }
        if (!IsRoomHost(room, player) && !room.IsStarted)
        {
            reason = LobbyTexts.NotTheHost;
            return false;
        }
        if (room.MemberIds.Count < 2)
        {
            reason = LobbyTexts.TwoPlayersNeeded;
            return false;
        }
        if (GetGameScenes() is not { Length: > 0 })
        {
            reason = LobbyTexts.NoGameScenes;
            return false;
        }
        return true;
    }

    public static bool BaseSanitizeUsername(ref string? name, ref string reason, LobbyLimits? limits = null) =>
        SanitizeName(ref name, ref reason, limits, 15, char.IsLetter,
            LobbyTexts.UsernameTooShort, LobbyTexts.UsernameTooLong, LobbyTexts.UsernameLettersOnly);

    public static bool BaseSanitizeRoomName(ref string? name, ref string reason, LobbyLimits? limits = null) =>
        SanitizeName(ref name, ref reason, limits, 25, c => char.IsLetterOrDigit(c) || char.IsWhiteSpace(c),
            LobbyTexts.RoomNameTooShort, LobbyTexts.RoomNameTooLong, LobbyTexts.RoomNameCharacters);

    // Trimmed and cleaned, 3 characters at least, at most the given length, each one allowed. A text far past
    // any name's length is refused before it is looked at.
    private static bool SanitizeName(ref string? name, ref string reason, LobbyLimits? limits, int longest, Func<char, bool> allowed,
        string tooShort, string tooLong, string badCharacter)
    {
        if (name != null && name.Length > (limits ?? new LobbyLimits()).MaxRawNameLength)
        {
            reason = tooLong;
            return false;
        }
        var cleaned = CleanField((name ?? string.Empty).Trim());
        if (cleaned.Length < 3)
            reason = tooShort;
        else if (cleaned.Length > longest)
            reason = tooLong;
        else if (!cleaned.All(allowed))
            reason = badCharacter;
        else
        {
            name = cleaned;
            return true;
        }
        return false;
    }

    public static bool BaseSanitizePlayerCount(int count, ref string reason)
    {
        if (count is >= MINUMUM_PLAYERS and <= MAXIMUM_PLAYERS)
            return true;
        reason = LobbyTexts.InvalidPlayerCount;
        return false;
    }

    public string[] GetGameScenes() => _gameSceneConfigurations?.GetGameScenes() ?? [];

    // ---- remote calls, numbered from 0 in this order ----

    [ServerRpc]
    public void CmdSignIn(string? username, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdSignIn), username))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        var reason = string.Empty;
        if (OnSignIn(ref username, ref reason))
        {
            caller.PlayerSettings?.SetUsername(username);
            OnClientLoggedIn?.Invoke(caller.NetworkObject!);
            TargetSignInSuccess(caller.Owner!, username);
        }
        else
            TargetSignInFailed(caller.Owner!, reason);
    }

    [TargetRpc]
    public void TargetSignInSuccess(NetworkConnection connection, string? username)
    {
        if (RemoteCall(nameof(TargetSignInSuccess), connection, username))
            return;
        AuthDataProvider.Nickname = username;
        LobbyCanvases?.SignInSuccess(username);
    }

    [TargetRpc]
    public void TargetSignInFailed(NetworkConnection connection, string? reason)
    {
        if (RemoteCall(nameof(TargetSignInFailed), connection, reason))
            return;
        LobbyCanvases?.SignInFailed(string.IsNullOrEmpty(reason) ? LobbyTexts.SignInFailed : reason);
    }

    [ServerRpc]
    public void CmdCreateRoom(string? roomName, string? password, bool lockOnStart, int playerCount, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdCreateRoom), roomName, password, lockOnStart, playerCount))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        var player = caller.NetworkObject!;
        var owner = caller.Owner!;
        var reason = string.Empty;
        if (RoomOfMember(player) != null)
            reason = LobbyTexts.AlreadyInRoom;
        else if (string.IsNullOrEmpty(caller.PlayerSettings?.GetUsername()))
            reason = LobbyTexts.SignInFirst;
        else if (password == null)
            reason = LobbyTexts.InvalidPassword;
        else if (password.Length > Limits.MaxPasswordLength)
            reason = LobbyTexts.PasswordTooLong;
        else if (OnCreateRoom(ref roomName, password, playerCount, ref reason) && CreatedRooms.Count >= Limits.MaxRooms)
            reason = LobbyTexts.TooManyRooms;
        if (!string.IsNullOrEmpty(reason))
        {
            TargetCreateRoomFailed(owner, reason);
            return;
        }
        var room = new RoomDetails(roomName!, password, lockOnStart, playerCount);
        room.AddMember(player);
        CreatedRooms.Add(room);
        ConnectionRooms[owner] = room;
        OnClientCreatedRoom?.Invoke(room, player);
        TargetCreateRoomSuccess(owner, room);
        QueueRoomUpdate(room);
    }

    [TargetRpc]
    public void TargetCreateRoomSuccess(NetworkConnection connection, RoomDetails? room)
    {
        if (RemoteCall(nameof(TargetCreateRoomSuccess), connection, room))
            return;
        _currentRoom = room;
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowRoomCreatedSuccess(room);
        if (_currentRoom != null && LocalPlayer() is { } local)
        {
            _currentRoom.AddMember(local);
            OnMemberJoined?.Invoke(local);
        }
    }

    [TargetRpc]
    public void TargetCreateRoomFailed(NetworkConnection connection, string? reason)
    {
        if (RemoteCall(nameof(TargetCreateRoomFailed), connection, reason))
            return;
        _currentRoom = null;
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowRoomCreatedFailed(reason ?? string.Empty);
    }

    [ServerRpc]
    public void CmdJoinRoom(string? roomName, string? password, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdJoinRoom), roomName, password))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        var player = caller.NetworkObject!;
        var owner = caller.Owner!;
        var reason = string.Empty;
        RoomDetails? room = null;
        if (RoomOfMember(player) != null)
            reason = LobbyTexts.AlreadyInRoom;
        else if (string.IsNullOrEmpty(caller.PlayerSettings?.GetUsername()))
            reason = LobbyTexts.SignInFirst;
        else if (roomName == null || roomName.Length > Limits.MaxRawNameLength)
            reason = LobbyTexts.RoomDoesNotExist;
        else if (password == null || password.Length > Limits.MaxPasswordLength)
            reason = LobbyTexts.IncorrectPassword;
        else
            OnJoinRoom(roomName, password, player, ref reason, ref room);
        if (room == null)
        {
            TargetJoinRoomFailed(owner, string.IsNullOrEmpty(reason) ? LobbyTexts.RoomDoesNotExist : reason);
            return;
        }
        room.AddMember(player);
        ConnectionRooms[owner] = room;
        ShowEachOther(room, player, true);
        TargetJoinRoomSuccess(owner, room);
        OnClientJoinedRoom?.Invoke(room, player);
        QueueRoomUpdate(room);
        // One message for all the members, each told as by TargetMemberJoined.
        RemoteCallTo(MemberConnections(room, activeOnly: false), nameof(TargetMemberJoined), player);
    }

    [TargetRpc]
    public void TargetMemberJoined(NetworkConnection connection, NetworkObject? member)
    {
        if (RemoteCall(nameof(TargetMemberJoined), connection, member))
            return;
        if (_currentRoom == null || member == null)
            return;
        _currentRoom.AddMember(member);
        OnMemberJoined?.Invoke(member);
    }

    [TargetRpc]
    public void TargetJoinRoomSuccess(NetworkConnection connection, RoomDetails? room)
    {
        if (RemoteCall(nameof(TargetJoinRoomSuccess), connection, room))
            return;
        _currentRoom = room;
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowRoomJoinedSuccess(room);
    }

    [TargetRpc]
    public void TargetJoinRoomFailed(NetworkConnection connection, string? reason)
    {
        if (RemoteCall(nameof(TargetJoinRoomFailed), connection, reason))
            return;
        _currentRoom = null;
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowRoomJoinedFailed(reason ?? string.Empty);
    }

    [ServerRpc]
    public void CmdLeaveRoom(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdLeaveRoom)))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        if (RemoveFromRoom(caller.NetworkObject!, false) != null)
            TargetLeaveRoomSuccess(caller.Owner!);
        else
            TargetLeaveRoomFailed(caller.Owner!);
    }

    [TargetRpc]
    public void TargetLeaveRoomSuccess(NetworkConnection connection)
    {
        if (RemoteCall(nameof(TargetLeaveRoomSuccess), connection))
            return;
        LobbyCanvases?.SetLobbyCameraActive(true);
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowRoomLeftSuccess();
    }

    [TargetRpc]
    public void TargetLeaveRoomFailed(NetworkConnection connection)
    {
        if (RemoteCall(nameof(TargetLeaveRoomFailed), connection))
            return;
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowRoomLeftFailed();
    }

    [TargetRpc]
    public void TargetMemberLeft(NetworkConnection connection, NetworkObject? member)
    {
        if (RemoteCall(nameof(TargetMemberLeft), connection, member))
            return;
        if (_currentRoom == null || member == null)
            return;
        _currentRoom.RemoveMember(member);
        OnLocalRoomMemberLeft(member);
        OnMemberLeft?.Invoke(member);
    }

    [ServerRpc]
    public void CmdKickMember(NetworkObject? target, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdKickMember), target))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        var kicker = caller.NetworkObject!;
        var targetRoom = target == null ? null : RoomOfMember(target);
        var kickerRoom = RoomOfMember(kicker);
        if (targetRoom != null && kickerRoom != null && targetRoom != kickerRoom)
        {
            Warn(LobbyTexts.KickAcrossRooms);
            return;
        }
        if ((targetRoom == null) != (kickerRoom == null))
        {
            Warn(LobbyTexts.KickerOrTargetNotInRoom);
            return;
        }
        var reason = string.Empty;
        if (!OnCanKickMember(kickerRoom, kicker, target, ref reason) || kickerRoom == null || target == null)
        {
            TargetKickMemberFailed(caller.Owner!, reason);
            return;
        }
        kickerRoom.AddKicked(target);
        RemoveFromRoom(target, false);
        if (target.Owner is { IsActive: true } kicked)
            TargetLeaveRoomSuccess(kicked);
        TargetKickMemberSuccess(caller.Owner!);
    }

    [TargetRpc]
    public void TargetKickMemberSuccess(NetworkConnection connection)
    {
        if (RemoteCall(nameof(TargetKickMemberSuccess), connection))
            return;
        LobbyCanvases?.JoinCreateRoomCanvas?.CurrentRoomMenu?.ProcessKickMemberSuccess();
    }

    [TargetRpc]
    public void TargetKickMemberFailed(NetworkConnection connection, string? reason)
    {
        if (RemoteCall(nameof(TargetKickMemberFailed), connection, reason))
            return;
        LobbyCanvases?.JoinCreateRoomCanvas?.CurrentRoomMenu?.ProcessKickMemberFailed(string.IsNullOrEmpty(reason) ? LobbyTexts.KickFailed : reason);
    }

    [ServerRpc]
    public void CmdStartGame(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdStartGame)))
            return;
        if (FindCaller(connection) is not { } caller)
            return;
        var player = caller.NetworkObject!;
        var room = RoomOfMember(player);
        var reason = string.Empty;
        if (!OnCanStartRoom(room, player, ref reason, true) || room == null)
        {
            TargetStartGameFailed(caller.Owner!, room, reason);
            return;
        }
        if (_loadingRooms.Contains(room))
            return; // the load under way orders every member in when it ends
        if (room.IsStarted && room.Scenes.Count > 0 && room.Scenes.All(s => s.isLoaded))
        {
            NetworkManager!.SceneManager.LoadConnectionScenes(caller.Owner!, new SceneLoadData(room.Scenes) { Options = { AllowStacking = true } });
            return;
        }
        // A started room whose instance has gone (everybody in it left) gets a fresh one, so a later joiner is not stranded.
        room.IsStarted = true;
        LoadRoomScenes(room);
    }

    [TargetRpc]
    public void TargetMemberStarted(NetworkConnection connection, NetworkObject? member)
    {
        if (RemoteCall(nameof(TargetMemberStarted), connection, member))
            return;
        if (_currentRoom == null || member == null)
            return;
        _currentRoom.AddStartedMember(member);
        OnMemberStarted?.Invoke(member);
    }

    [TargetRpc]
    public void TargetMembersStarted(NetworkConnection connection, List<NetworkObject?>? members)
    {
        if (RemoteCall(nameof(TargetMembersStarted), connection, members))
            return;
        if (_currentRoom == null || members is not { Count: > 0 })
            return;
        foreach (var member in members)
            if (member != null)
                _currentRoom.AddStartedMember(member);
    }

    [TargetRpc]
    public void TargetStartGameFailed(NetworkConnection connection, RoomDetails? room, string? reason)
    {
        if (RemoteCall(nameof(TargetStartGameFailed), connection, room, reason))
            return;
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowStartGame(false, room, reason ?? string.Empty);
    }

    [TargetRpc]
    public void TargetLeaveLobby(NetworkConnection connection, RoomDetails? room)
    {
        if (RemoteCall(nameof(TargetLeaveLobby), connection, room))
            return;
        LobbyCanvases?.SetLobbyCameraActive(false);
        LobbyCanvases?.JoinCreateRoomCanvas?.ShowStartGame(true, room, string.Empty);
    }

    [ObserversRpc]
    public void RpcUpdateRooms(RoomDetails?[]? rooms)
    {
        if (RemoteCall(nameof(RpcUpdateRooms), (object?)rooms))
            return;
        rooms ??= [];
        if (_currentRoom != null)
            foreach (var room in rooms)
                if (room != null && string.Equals(room.Name, _currentRoom.Name, StringComparison.Ordinal))
                {
                    _currentRoom = room;
                    break;
                }
        LobbyCanvases?.JoinCreateRoomCanvas?.CurrentRoomMenu?.UpdateRoom(rooms);
        LobbyCanvases?.JoinCreateRoomCanvas?.JoinRoomMenu?.UpdateRooms(rooms);
    }

    [TargetRpc]
    public void TargetInitialRooms(NetworkConnection connection, RoomDetails?[]? rooms)
    {
        if (RemoteCall(nameof(TargetInitialRooms), connection, rooms))
            return;
        LobbyCanvases?.JoinCreateRoomCanvas?.JoinRoomMenu?.ReplaceRooms(rooms ?? []);
    }

    // ---- server: membership ----

    private readonly List<RoomDetails> _changedRooms = new();

    /// <summary>
    /// A changed room reaches every observer once per network step, together with the other rooms changed in
    /// that step: a busy lobby sends each client one update a step, not one per join.
    /// </summary>
    private void QueueRoomUpdate(RoomDetails room)
    {
        _changedRooms.Remove(room);
        _changedRooms.Add(room);
    }

    private readonly List<NetworkConnection> _readers = new();

    // The connections one call is written for at once (the members of a room).
    private readonly List<NetworkConnection> _targets = new();

    /// <summary>
    /// The connections of a room's members but <paramref name="except"/>'s (the member the news is about), only
    /// active ones when asked; the list is reused by the next call.
    /// </summary>
    private protected List<NetworkConnection> MemberConnections(RoomDetails room, NetworkObject? except = null, bool activeOnly = true)
    {
        _targets.Clear();
        foreach (var member in room.MemberIds)
            if (member != null && member != except && member.Owner is { } to && (!activeOnly || to.IsActive))
                _targets.Add(to);
        return _targets;
    }
    private readonly List<RoomDetails> _listChanges = new();
    private double _listSentAt = double.NegativeInfinity;

    /// <summary>The shortest time between two updates of the room list, in seconds.</summary>
    public const double ListUpdateInterval = 0.1;

    /// <summary>
    /// A member gets its own room's changes at the end of every network step: its panel shows that room. A
    /// connection outside any room reads the list, and gets the rooms changed since its last update at most
    /// ten times a second (a lone change goes at once): when a whole lobby joins, every room changes every step,
    /// and sending each reader the list each step swamps the sockets. A member back in the lobby is sent the
    /// whole list anew.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_changedRooms.Count == 0 && _listChanges.Count == 0)
            return;
        var rooms = _changedRooms.ToArray();
        _changedRooms.Clear();
        if (!IsServer || NetworkManager is not { } manager)
        {
            _listChanges.Clear();
            return;
        }
        foreach (var room in rooms)
        {
            if (!_listChanges.Contains(room))
                _listChanges.Add(room);
            _readers.Clear();
            foreach (var member in room.MemberIds)
                if (member?.Owner is { } owner && ConnectionRooms.TryGetValue(owner, out var own) && own == room)
                    _readers.Add(owner);
            if (_readers.Count > 0)
                RemoteCallTo(_readers, nameof(RpcUpdateRooms), new[] { room });
        }
        var now = Time.RealtimeSinceStartupDouble;
        if (_listChanges.Count > 0 && now - _listSentAt >= ListUpdateInterval)
        {
            _listSentAt = now;
            _readers.Clear();
            foreach (var connection in manager.ServerManager.Clients.Values)
                if (!ConnectionRooms.ContainsKey(connection))
                    _readers.Add(connection);
            if (_readers.Count > 0)
                RemoteCallTo(_readers, nameof(RpcUpdateRooms), _listChanges.ToArray());
            _listChanges.Clear();
        }
        _readers.Clear();
    }

    /// <summary>Sends the room list to one connection, as a newly arrived client gets it.</summary>
    public void SendRoomsTo(NetworkConnection connection) => SendRoomList(connection, evenEmpty: false);

    // A member back in the lobby missed the changes of other rooms while it was in one: it gets the list anew,
    // empty too, so that rooms gone meanwhile leave its list.
    private void SendRoomList(NetworkConnection connection, bool evenEmpty)
    {
        if (!CheckServer() || (CreatedRooms.Count == 0 && !evenEmpty) || !connection.IsActive)
            return;
        TargetInitialRooms(connection, CreatedRooms.ToArray());
    }

    public RoomDetails? FindRoomByName(string? name)
    {
        if (name == null)
            return null;
        // Names are unique without regard to case (creating a room checks it here), so a room spelt exactly
        // so is the one; the culture's comparison, far slower, is for the other spellings.
        foreach (var room in CreatedRooms)
            if (string.Equals(room.Name, name, StringComparison.Ordinal))
                return room;
        foreach (var room in CreatedRooms)
            if (string.Compare(room.Name, name, CultureInfo.CurrentCulture, CompareOptions.IgnoreCase) == 0)
                return room;
        return null;
    }

    public RoomDetails? RoomOfMember(NetworkObject? member)
    {
        if (member == null)
            return null;
        // On the server every membership is made by a create or a join and ended by a leave, which keep the
        // owner's entry: a member is in its owner's room or in none (a connection is in at most one room).
        if (IsServer && member.Owner is { } owner)
            return ConnectionRooms.TryGetValue(owner, out var owned) && owned.MemberIds.Contains(member) ? owned : null;
        foreach (var room in CreatedRooms)
            if (room.MemberIds.Contains(member))
                return room;
        return null;
    }

    /// <summary>Takes a member out of its room; a member whose connection ended is not told.</summary>
    public RoomDetails? RemoveFromRoom(NetworkObject member, bool disconnected)
    {
        if (!CheckServer())
            return null;
        var room = RoomOfMember(member);
        if (room == null)
            return null;
        RemoteCallTo(MemberConnections(room, disconnected ? member : null), nameof(TargetMemberLeft), member);
        room.RemoveMember(member);
        ShowEachOther(room, member, false);
        if (member.Owner is { } owner)
            ConnectionRooms.Remove(owner);
        OnClientLeftRoom?.Invoke(room, member);
        if (!disconnected && room.Scenes.Count > 0 && member.Owner is { IsActive: true } leaver)
            NetworkManager!.SceneManager.UnloadConnectionScenes(leaver, new SceneUnloadData(room.Scenes));
        if (room.MemberIds.Count == 0)
        {
            CreatedRooms.Remove(room);
            _loadingRooms.Remove(room);
            // Nobody can come back to an emptied room: its instance goes with it.
            var loaded = room.Scenes.Where(s => s.isLoaded).ToList();
            if (loaded.Count > 0)
                NetworkManager!.SceneManager.UnloadServerScenes(loaded);
        }
        if (!(room.IsStarted && room.LockOnStart))
            QueueRoomUpdate(room);
        if (!disconnected && member.Owner is { IsActive: true } back)
            SendRoomList(back, evenEmpty: true);
        return room;
    }

    /// <summary>Members of a room see each other's player objects; nobody else does.</summary>
    private void ShowEachOther(RoomDetails room, NetworkObject member, bool show)
    {
        var server = NetworkManager!.ServerManager;
        if (show)
        {
            // The newcomer's spawn is written once for every member.
            server.Show(member, MemberConnections(room, member, activeOnly: false));
            if (member.Owner != null)
                foreach (var other in room.MemberIds)
                    if (other != null && other != member)
                        server.Show(other, member.Owner);
            return;
        }
        foreach (var other in room.MemberIds)
        {
            if (other == null || other == member)
                continue;
            if (other.Owner != null)
                server.Hide(member, other.Owner);
            if (member.Owner != null)
                server.Hide(other, member.Owner);
        }
    }

    // ---- server: starting a room ----

    private void LoadRoomScenes(RoomDetails room)
    {
        var configurations = _gameSceneConfigurations;
        var data = new SceneLoadData(GetGameScenes())
        {
            Options =
            {
                LocalPhysics = configurations?.PhysicsMode ?? LocalPhysicsMode.Physics3D,
                AllowStacking = true,
                AutomaticallyUnload = true,
            },
        };
        data.Params.ServerParams = [ParamsTypes.ServerLoad, room, data];
        _loadingRooms.Add(room);
        NetworkManager!.SceneManager.LoadConnectionScenes(data);
    }

    private void HandleLoadEnd(SceneLoadEndEventArgs args)
    {
        if (!args.QueueData.AsServer)
        {
            _clientRoomScenes.AddRange(args.LoadedScenes);
            return;
        }
        var parameters = args.QueueData.SceneLoadData.Params.ServerParams;
        if (parameters.Length < 2 || parameters[0] is not ParamsTypes.ServerLoad || parameters[1] is not RoomDetails room)
            return;
        _loadingRooms.Remove(room);
        if (!CreatedRooms.Contains(room))
        {
            // Every member left while the instance was loading.
            if (args.LoadedScenes.Length > 0)
                NetworkManager!.SceneManager.UnloadServerScenes(args.LoadedScenes);
            return;
        }
        InitializeRoomScenes(room, args.LoadedScenes);
        var host = room.MemberIds.FirstOrDefault()?.Owner;
        if (args.LoadedScenes.Length == 0 && args.SkippedSceneNames.Length == 0)
        {
            if (host is { IsActive: true })
                TargetStartGameFailed(host, room, LobbyTexts.ServerFailedToLoad);
            return;
        }
        room.Scenes = new HashSet<Scene>(args.LoadedScenes);
        OnServerLoadedScenes?.Invoke(room, args);
        var connections = room.MemberIds.Select(m => m?.Owner).OfType<NetworkConnection>().Where(c => c.IsActive).ToArray();
        NetworkManager!.SceneManager.LoadConnectionScenes(connections, new SceneLoadData(room.Scenes) { Options = { AllowStacking = true } });
        QueueRoomUpdate(room);
    }

    /// <summary>Hands the room to the game objects of its freshly loaded instance before any member arrives.</summary>
    protected virtual void InitializeRoomScenes(RoomDetails room, IReadOnlyList<Scene> scenes)
    {
    }

    private void HandlePresence(ClientPresenceChangeEventArgs args)
    {
        if (!args.Added || args.Scene == gameObject.scene)
            return;
        var connection = args.Connection;
        if (!ConnectionRooms.TryGetValue(connection, out var room))
        {
            NetworkManager!.SceneManager.UnloadConnectionScenes(connection, new SceneUnloadData(args.Scene.name));
            if (connection.IsActive)
                TargetLeaveRoomSuccess(connection);
            return;
        }
        if (!room.Scenes.Contains(args.Scene) || connection.FirstObject is not { } member || room.StartedMembers.Contains(member))
            return;
        room.AddStartedMember(member);
        OnClientStarted?.Invoke(room, member);
        if (!connection.IsActive)
            return;
        TargetLeaveLobby(connection, room);
        RemoteCallTo(MemberConnections(room, member), nameof(TargetMemberStarted), member);
        if (room.StartedMembers.Count > 1)
            TargetMembersStarted(connection, room.StartedMembers.ToList());
    }

    // ---- server: connections ----

    /// <summary>The caller's player component, or none when the call is to be ignored.</summary>
    protected ClientInstance? FindCaller(NetworkConnection? connection)
    {
        if (connection == null || !CheckServer())
            return null;
        if (!_budgets.TryGetValue(connection, out var budget))
            _budgets[connection] = budget = new RequestBudget();
        if (!budget.Take(Limits, Time.RealtimeSinceStartupDouble))
        {
            Warn($"Lobby request from {connection} dropped: over {Limits.RequestsPerSecond} requests a second.");
            return null;
        }
        var caller = ClientInstance.ReturnClientInstance(connection);
        if (caller == null || caller.NetworkObject == null || caller.Owner == null)
        {
            Warn(LobbyTexts.ClientInstanceNotFound);
            return null;
        }
        if (!caller.VersionVerified)
        {
            Warn($"Lobby request from {connection} refused: its version check has not passed.");
            return null;
        }
        return caller;
    }

    /// <summary>Server warnings, at most a few a second, so that a flooding client cannot flood the log.</summary>
    protected void Warn(string message)
    {
        var now = Time.RealtimeSinceStartupDouble;
        if (now - _warningSecond >= 1)
        {
            _warningSecond = now;
            _warningsThisSecond = 0;
        }
        if (_warningsThisSecond++ < Limits.LoggedWarningsPerSecond)
            Debug.LogWarning(message);
    }

    private void HandleRemoteConnection(NetworkConnection connection, RemoteConnectionStateArgs args)
    {
        if (args.ConnectionState != RemoteConnectionState.Stopped)
            return;
        _budgets.Remove(connection);
        if (connection.FirstObject is { } member && member.GetComponent<ClientInstance>() != null)
            RemoveFromRoom(member, true);
        ConnectionRooms.Remove(connection);
    }

    private void HandleClientLoadedStartScenes(NetworkConnection connection, bool asServer)
    {
        if (asServer)
            SendRoomsTo(connection);
    }

    private void HandleServerState(ServerConnectionStateArgs args)
    {
        CreatedRooms.Clear();
        ConnectionRooms.Clear();
        _loadingRooms.Clear();
        _changedRooms.Clear();
        _listChanges.Clear();
        _listSentAt = double.NegativeInfinity;
        _budgets.Clear();
        OnServerReset();
        ClientReset();
    }

    protected virtual void OnServerReset()
    {
    }

    private void HandleClientState(ClientConnectionStateArgs args)
    {
        if (args.ConnectionState == LocalConnectionState.Started)
            return;
        OnClientStopped();
        if (!Application.quitRequested)
            ClientReset();
    }

    /// <summary>The client's connection ended: the room's game scenes it loaded go, the lobby shows again.</summary>
    protected virtual void OnClientStopped()
    {
        var server = NetworkManager?.SceneManager.ServerScenes;
        foreach (var scene in _clientRoomScenes)
            if (scene.isLoaded && (server == null || !server.ContainsKey(scene.handle)))
                SceneManager.UnloadSceneAsync(scene);
        _clientRoomScenes.Clear();
        LobbyCanvases?.SetLobbyCameraActive(true);
    }

    /// <summary>Client reset: the panels, the room copy and the local player's name start over.</summary>
    protected void ClientReset()
    {
        LobbyCanvases?.Reset();
        _currentRoom = null;
        if (LocalPlayer()?.GetComponent<PlayerSettings>() is { } own && !own.IsServer)
            own.SetUsername(string.Empty);
    }

    /// <summary>Client: a member left the local room (the readiness part forgets its state).</summary>
    protected virtual void OnLocalRoomMemberLeft(NetworkObject member)
    {
    }

    // ---- life cycle ----

    public override void OnStartServer()
    {
        InitializeOnce();
        if (NetworkManager is not { } manager)
            return;
        manager.SceneManager.OnLoadEnd -= HandleLoadEnd;
        manager.SceneManager.OnLoadEnd += HandleLoadEnd;
        manager.SceneManager.OnClientPresenceChangeEnd -= HandlePresence;
        manager.SceneManager.OnClientPresenceChangeEnd += HandlePresence;
    }

    public override void OnStopServer()
    {
        if (NetworkManager is not { } manager)
            return;
        manager.SceneManager.OnClientPresenceChangeEnd -= HandlePresence;
        if (!IsClient)
            manager.SceneManager.OnLoadEnd -= HandleLoadEnd;
    }

    public override void OnStartClient()
    {
        InitializeOnce();
        if (NetworkManager is { } manager)
        {
            manager.SceneManager.OnLoadEnd -= HandleLoadEnd;
            manager.SceneManager.OnLoadEnd += HandleLoadEnd;
        }
        AuthManager.AuthStatusChanged -= TryToSignInHere;
        AuthManager.AuthStatusChanged += TryToSignInHere;
        ClientInstance.VersionCheckPassed -= HandleVersionPassed;
        ClientInstance.VersionCheckPassed += HandleVersionPassed;
        TryToSignInHere();
    }

    public override void OnStopClient()
    {
        AuthManager.AuthStatusChanged -= TryToSignInHere;
        ClientInstance.VersionCheckPassed -= HandleVersionPassed;
    }

    private void HandleVersionPassed(ClientInstance instance)
    {
        if (instance.NetworkManager == NetworkManager)
            TryToSignInHere();
    }

    // Runs when the object first starts on either side: by then it sits in its scene and knows its manager.
    private void InitializeOnce()
    {
        if (_initialized)
            return;
        _initialized = true;
        _instance = this;
        LobbyCanvases = gameObject.scene?.FindObjectOfType<LobbyCanvases>(true);
        if (LobbyCanvases == null)
        {
            Debug.LogError(LobbyTexts.NoLobbyCanvases);
            return;
        }
        LobbyCanvases.FirstInitialize(this);
        if (NetworkManager is not { } manager)
            return;
        _subscribed = manager;
        manager.SceneManager.OnClientLoadedStartScenes += HandleClientLoadedStartScenes;
        manager.ClientManager.OnClientConnectionState += HandleClientState;
        manager.ServerManager.OnServerConnectionState += HandleServerState;
        manager.ServerManager.OnRemoteConnectionState += HandleRemoteConnection;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is { } manager)
        {
            manager.SceneManager.OnClientLoadedStartScenes -= HandleClientLoadedStartScenes;
            manager.ClientManager.OnClientConnectionState -= HandleClientState;
            manager.ServerManager.OnServerConnectionState -= HandleServerState;
            manager.ServerManager.OnRemoteConnectionState -= HandleRemoteConnection;
            manager.SceneManager.OnLoadEnd -= HandleLoadEnd;
            manager.SceneManager.OnClientPresenceChangeEnd -= HandlePresence;
        }
        AuthManager.AuthStatusChanged -= TryToSignInHere;
        ClientInstance.VersionCheckPassed -= HandleVersionPassed;
        if (_instance == this)
            _instance = null;
    }
}
