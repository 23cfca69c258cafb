using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// One room. The server's instance is the truth; clients get copies without the password, the scenes and the
/// kicked list. Members are player objects; the first member is the host.
/// </summary>
public class RoomDetails
{
    public RoomDetails() { }

    public RoomDetails(string name, string? password, bool lockOnStart, int maxPlayers)
    {
        Name = name;
        Password = password ?? string.Empty;
        LockOnStart = lockOnStart;
        MaxPlayers = maxPlayers;
        IsPassworded = !string.IsNullOrEmpty(password);
    }

    public string? Name { get; set; }

    public int MaxPlayers { get; set; }

    public bool IsStarted { get; set; }

    public bool IsPassworded { get; set; }

    /// <summary>Server only.</summary>
    public string Password { get; set; } = string.Empty;

    public bool LockOnStart { get; set; }

    // Made at first use: a client reads a hundred rooms in every update of the room list, each with its own
    // member lists and without the server's scenes and kicked list.
    private HashSet<Scene>? _scenes;
    private List<NetworkObject?>? _memberIds;
    private List<NetworkObject?>? _startedMembers;
    private List<NetworkObject?>? _kickedIds;

    /// <summary>Server only: the room's own loaded instances of the game scenes.</summary>
    public HashSet<Scene> Scenes { get => _scenes ??= new(); set => _scenes = value; }

    /// <summary>Player objects of the members (an unknown one arrives as null on a client); element 0 is the host.</summary>
    public List<NetworkObject?> MemberIds { get => _memberIds ??= new(); set => _memberIds = value; }

    /// <summary>Members in the order in which they arrived in the room's game scene.</summary>
    public List<NetworkObject?> StartedMembers { get => _startedMembers ??= new(); set => _startedMembers = value; }

    /// <summary>Server only.</summary>
    public List<NetworkObject?> KickedIds { get => _kickedIds ??= new(); set => _kickedIds = value; }

    public int ActivePlayersCount => StartedMembers.Count;

    public void AddMember(NetworkObject member)
    {
        if (!MemberIds.Contains(member))
            MemberIds.Add(member);
    }

    public void AddStartedMember(NetworkObject member)
    {
        if (!StartedMembers.Contains(member))
            StartedMembers.Add(member);
    }

    public bool RemoveMember(NetworkObject member)
    {
        if (!MemberIds.Remove(member))
            return false;
        StartedMembers.Remove(member);
        return true;
    }

    public void AddKicked(NetworkObject member)
    {
        if (!IsKickedMember(member))
            KickedIds.Add(member);
    }

    public bool IsKickedMember(NetworkObject member) => KickedIds.Contains(member);

    public void ClearMembers() => MemberIds.Clear();

    private static PlayerSettings? SettingsOf(NetworkObject? member) => member == null ? null : member.GetComponent<PlayerSettings>();

    public List<PlayerSettings?> GetStartedMembersPlayerSettings() => StartedMembers.Select(SettingsOf).ToList();

    public List<PlayerSettings?> GetGuessedPlayerSettings() =>
        StartedMembers.Select(SettingsOf).Where(s => s is { IsGuessed: true }).ToList();

    // OrderByDescending is stable: equal points keep the started-member order.
    public PlayerSettings?[] GetTop3ByPointsPlayerSettings() =>
        StartedMembers.Select(SettingsOf).OrderByDescending(s => s?.Points ?? int.MinValue).Take(3).ToArray();

    public PlayerSettings? GetTop1ByPointsPlayerSettings() =>
        StartedMembers.Select(SettingsOf).OrderByDescending(s => s?.Points ?? int.MinValue).FirstOrDefault();

    public List<NetworkConnection> GetStartedMembersConnectionsAndExclude(NetworkConnection? connection) =>
        StartedMembers
            .Where(m => m != null && m.Owner != null && m.Owner != connection)
            .Select(m => m!.Owner!)
            .ToList();

    public PlayerSettings? GetPlayerByUsername(string name) =>
        StartedMembers.Select(SettingsOf).FirstOrDefault(s => s != null && string.Equals(s.GetUsername(), name, StringComparison.Ordinal));
}
