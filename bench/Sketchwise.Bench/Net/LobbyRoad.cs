using Stopwatch = System.Diagnostics.Stopwatch;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// The members of some rooms in one client process, and their way from the lobby into their room's game: sign
/// in, the first of each group makes the room, the others join and mark ready, the host starts.
/// </summary>
internal sealed class LobbyRoad
{
    public sealed class Member
    {
        public required NetworkManager Manager;
        public required string Name;
        public ReadyLobbyNetwork? Lobby;
        public NetworkObject? Player;
        public int Step;
        public long SentAt;
    }

    private readonly BenchPeers _peers;
    private readonly int _firstRoom;
    private readonly int _size;
    private readonly string _roomPrefix;

    public LobbyRoad(BenchPeers peers, int port, int firstRoom, int rooms, int size, string roomPrefix = "Room ")
    {
        _peers = peers;
        _firstRoom = firstRoom;
        _size = size;
        _roomPrefix = roomPrefix;
        for (var i = 0; i < rooms * size; i++)
        {
            var client = LobbyScenes.NewPeer(peers, $"Client{i}");
            client.SceneManager.ReuseLoadedStartScenes = false;
            client.ClientManager.StartConnection(new LiteNetClientTransport("127.0.0.1", port, manualMode: true));
            Members.Add(new Member { Manager = client, Name = "P" + Letters(firstRoom * size + i) });
        }
    }

    public List<Member> Members { get; } = new();

    /// <summary>Frames stepped on the way into the games.</summary>
    public int Frames { get; private set; }

    /// <summary>Every member has its lobby copy and a player object that passed the version check.</summary>
    public bool ReachLobby(double seconds) => _peers.Until(() => Members.All(Ready), seconds);

    /// <summary>
    /// Walks every member into its room's game; each answer's time after its request goes to the histograms
    /// (by step too when given). Steps: 0 sign in, 1 signed in; host: 2 create, 3 created; guest: 2 join,
    /// 3 joined; 4 ready, 5 readied (the host: 4 start when all are ready, 5 everybody arrived); 6 waiting for
    /// the game, 7 in it.
    /// </summary>
    public bool EnterGames(LatencyHistogram latency, Dictionary<int, LatencyHistogram>? byStep, double seconds)
    {
        void Answered(Member m)
        {
            var ms = (Stopwatch.GetTimestamp() - m.SentAt) * 1000.0 / Stopwatch.Frequency;
            latency.Add(ms);
            if (byStep != null)
            {
                if (!byStep.TryGetValue(m.Step, out var h))
                    byStep[m.Step] = h = new LatencyHistogram();
                h.Add(ms);
            }
            m.Step++;
        }
        // A player's machine sends a request at the end of the frame that made it, a frame of its own player only;
        // here a frame is every member's of this process, so the request leaves at once rather than after theirs.
        void Send(Member m, Action request)
        {
            m.SentAt = Stopwatch.GetTimestamp();
            request();
            m.Manager.Flush();
            m.Step++;
        }

        return _peers.Until(() =>
        {
            Frames++;
            for (var i = 0; i < Members.Count; i++)
            {
                var m = Members[i];
                var host = Members[i - i % _size];
                var lobby = m.Lobby!;
                var isHost = m == host;
                switch (m.Step)
                {
                    case 0:
                        Send(m, () => lobby.CmdSignIn(m.Name));
                        break;
                    case 1 when m.Player!.GetComponent<PlayerSettings>()!.GetUsername() == m.Name:
                        Answered(m);
                        break;
                    case 2 when isHost:
                        Send(m, () => lobby.CmdCreateRoom(_roomPrefix + (_firstRoom + i / _size), "", false, _size));
                        break;
                    case 2 when host.Step >= 4:
                        Send(m, () => lobby.CmdJoinRoom(_roomPrefix + (_firstRoom + i / _size), ""));
                        break;
                    case 3 when lobby.ClientRoom != null:
                        Answered(m);
                        break;
                    case 4 when !isHost && host.Lobby!.ClientRoom!.MemberIds.Count == _size:
                        Send(m, () => lobby.CmdSetReady(true));
                        break;
                    case 4 when isHost && lobby.ClientReadyPlayers.Count == _size - 1:
                        Send(m, () => lobby.CmdStartGame());
                        break;
                    case 5 when !isHost && lobby.ClientReadyPlayers.Contains(m.Player!):
                        Answered(m);
                        break;
                    case 5 when isHost && lobby.ClientReadyPlayers.Contains(m.Player!):
                        Answered(m);
                        break;
                    case 6 when InGame(m):
                        m.Step++;
                        break;
                }
            }
            // Every member has been seen in its game (step 7) before the check that all still are.
            return Members.All(m => m.Step >= 7) && Members.All(InGame);
        }, seconds);
    }

    /// <summary>
    /// How far the members are on their way into the lobby (connected, lobby copy, player object, version check),
    /// each looked at anew, with the objects that the first ones still short of it hold.
    /// </summary>
    public string LobbyStates
    {
        get
        {
            var states = Members.Select(m => (Member: m, State: !Ready(m) && !m.Manager.ClientManager.Started ? $"connection {m.Manager.ClientManager.State}"
                : m.Lobby == null ? "no lobby copy" : m.Player == null ? "no player object"
                : m.Player.GetComponent<ClientInstance>() is not { Initialized: true } ? "version check not passed" : "in the lobby")).ToList();
            var summary = string.Join(", ", states.GroupBy(s => s.State).Select(g => $"{g.Count()} {g.Key}"));
            var behind = states.Where(s => s.State != "in the lobby").Take(3).Select(s =>
                $"{s.Member.Name} (connection {s.Member.Manager.ClientManager.Connection?.ClientId}): {string.Join(", ", s.Member.Manager.ClientManager.Objects.Values.Select(o => o.name))}");
            return summary + "; " + string.Join("; ", behind);
        }
    }

    public string Steps => string.Join(",", Members.GroupBy(m => m.Step).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"));

    public int InGameCount => Members.Count(m => m.Step >= 6 && InGame(m));

    private static bool Ready(Member m)
    {
        m.Lobby ??= m.Manager.ClientManager.Objects.Values.Select(o => o.GetComponent<ReadyLobbyNetwork>()).FirstOrDefault(l => l != null);
        m.Player ??= m.Lobby?.LocalPlayer();
        return m.Lobby != null && m.Player?.GetComponent<ClientInstance>() is { Initialized: true };
    }

    public static bool InGame(Member m) =>
        m.Manager.ClientManager.Objects.Values.Any(o => o.GetComponent<Sketchwise.DrawAndGuess.GameManager>() != null);

    // A user name may only hold letters.
    private static string Letters(int n)
    {
        var text = "";
        do
        {
            text = (char)('a' + n % 26) + text;
            n /= 26;
        } while (n > 0);
        return text.PadLeft(3, 'a');
    }
}
