/*
 * Lobby events feed the queue, SetRandomArtist takes the next artist from it, and GenerateKeywords
 * records the words that a later choice is checked against. Once a word is stored, HandleAnswer
 * compares chat messages with it, updates the sender's record and raises PlayerGuessed for the
 * chat and the scores. FirstInitialize has to run before the lobby handlers can work, since it
 * stores the room they compare with and subscribes them.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The room's game state on the server: the queue of future artists and the current one, the words offered and
/// the turn's word, and the judging of answers. Members who leave the started game leave the queue and the board;
/// an artist who leaves ends the turn.
/// </summary>
public class GameManager : NetworkManager
{
    [Inject]
    public UIScoreManager _uiScoreManager = null!;

    [Inject]
    public ChatManager _chatManager = null!;

    [Inject]
    public StageMediator _stageMediator = null!;

    private PlayerSettings? _currentArtist;
    private string? _drawingCode;
    private string[] _offered = [];
    private Queue<PlayerSettings> _playerQueue = new();

    public event Action<PlayerGuessedArgs>? PlayerGuessed;

    /// <summary>The future artists in turn order (server).</summary>
    public IReadOnlyCollection<PlayerSettings> PlayerQueue => _playerQueue;

    public override void FirstInitialize(RoomDetails roomDetails, LobbyNetwork lobbyNetwork)
    {
        base.FirstInitialize(roomDetails, lobbyNetwork);
        if (lobbyNetwork == null)
            return;
        lobbyNetwork.OnClientStarted += LobbyNetwork_OnClientStarted;
        lobbyNetwork.OnClientLeftRoom += LobbyNetwork_OnClientLeftRoom;
    }

    /// <summary>
    /// Both injected managers must be set by now, because binding a method of a null object throws.
    /// </summary>
    protected override void Start()
    {
        PlayerGuessed += _chatManager.OnPlayerGuessed;
        PlayerGuessed += _uiScoreManager.OnPlayerGuessed;
    }

    protected override void OnDestroy()
    {
        if (LobbyNetwork == null)
            return;
        LobbyNetwork.OnClientStarted -= LobbyNetwork_OnClientStarted;
        LobbyNetwork.OnClientLeftRoom -= LobbyNetwork_OnClientLeftRoom;
    }

    public void LobbyNetwork_OnClientStarted(RoomDetails? roomDetails, NetworkObject? client)
    {
        if (client == null || roomDetails == null || roomDetails != RoomDetails || client.Owner == null)
            return;
        // A member without PlayerSettings never gets a turn but is still reported to the mediator.
        // Queueing comes first, so whatever the mediator starts can already find the newcomer.
        if (client.GetComponent<PlayerSettings>() is { } settings)
            _playerQueue.Enqueue(settings);
        _stageMediator.OnUserConnect(client.Owner);
        SendScores();
    }

    /// <summary>A member left the room (its own leave, a kick or a lost connection).</summary>
    public void LobbyNetwork_OnClientLeftRoom(RoomDetails? roomDetails, NetworkObject? member)
    {
        if (member == null || roomDetails == null || roomDetails != RoomDetails || !CheckServer())
            return;
        var settings = member.GetComponent<PlayerSettings>();
        // A Queue cannot drop an entry from its middle, so it is rebuilt in the same order without
        // the leaver and without null entries.
        _playerQueue = new Queue<PlayerSettings>(_playerQueue.Where(p => p != null && p != settings));
        // The null test matters: with no settings and no current artist, null == null would count
        // as the artist leaving.
        var artistLeft = settings != null && settings == _currentArtist;
        if (artistLeft)
            _currentArtist = null;
        // With 0 players left everything stops, with 1 the game waits, and with 2 or more it goes
        // on, ending the turn only if the leaver was the artist.
        var count = RoomDetails.ActivePlayersCount;
        if (count == 0)
        {
            _stageMediator.StopAllStages();
            return;
        }
        if (count == 1)
        {
            // Waiting for a second player again: nobody draws meanwhile.
            _currentArtist = null;
            _stageMediator.OnUserDisconnect();
        }
        else if (artistLeft)
            EndTurnWithoutArtist();
        SendScores();
    }

    /// <summary>
    /// A running guessing stage moves to its end stage and a running preparation starts again;
    /// during any other stage nothing changes.
    /// </summary>
    private void EndTurnWithoutArtist()
    {
        if (_stageMediator.IsRunning(_stageMediator.drawAndGuessStage))
            _stageMediator.InitDrawAndGuessEndStage();
        else if (_stageMediator.IsRunning(_stageMediator.prepareStage) || _stageMediator.IsRunning(_stageMediator.prepareStageForArtist))
            _stageMediator.InitPrepareStage();
    }

    public string[] GenerateKeywords()
    {
        if (!CheckServer())
            return [];
        _offered = ["pizza", "ball"];
        // Returns a copy, so a caller that changes its array cannot alter the words IsOffered
        // checks.
        return _offered.ToArray();
    }

    /// <summary>Whether the word is one of those offered at the current preparation.</summary>
    public bool IsOffered(string? word) => word != null && Array.IndexOf(_offered, word) >= 0;

    public string? GetKeyword() => CheckServer() ? _drawingCode : null;

    /// <summary>Server: the artist's accepted choice becomes the turn's word.</summary>
    public void SetDrawingCode(string word)
    {
        if (CheckServer())
            _drawingCode = word;
    }

    /// <summary>
    /// Stores the word only; unlike PrepareArtistStage.ArtistSetup it neither sets the canvas size
    /// nor starts the guessing stage.
    /// </summary>
    [ServerRpc]
    public void SetKeyword(string? keyword, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SetKeyword), keyword))
            return;
        if (connection == null || !CheckIsArtist(connection) || !IsOffered(keyword))
            return;
        if (!_stageMediator.IsRunning(_stageMediator.prepareStageForArtist))
            return;
        _drawingCode = keyword;
    }

    /// <summary>
    /// Takes the head of the queue rather than drawing lots. An empty queue is refilled from the
    /// started members, fewest turns first: counts 2, 0, 1 give the order 0, 1, 2, and ties keep
    /// the members' order.
    /// </summary>
    public void SetRandomArtist()
    {
        if (!CheckServer() || RoomDetails == null)
            return;
        SendScores();
        if (_playerQueue.Count == 0)
        {
            var refill = RoomDetails.GetStartedMembersPlayerSettings()
                .Where(p => p != null)
                .OrderBy(p => p!.ArtistCount);
            _playerQueue = new Queue<PlayerSettings>(refill!);
        }
        // A queue emptied by leavers has nobody to give the turn to.
        if (!_playerQueue.TryDequeue(out var next))
        {
            _currentArtist = null;
            return;
        }
        _currentArtist = next;
        // Counted when the turn is given, so an artist who then skips still moves back in the next
        // refill.
        _currentArtist.ArtistCount++;
    }

    public PlayerSettings? GetArtist() => CheckServer() ? _currentArtist : null;

    /// <summary>
    /// False off the server, for a null connection and while nobody draws, so callers can use it
    /// alone as their permission check.
    /// </summary>
    public bool CheckIsArtist(NetworkConnection? connection)
    {
        if (!CheckServer())
            return false;
        return connection != null && _currentArtist != null && _currentArtist.Owner == connection;
    }

    public int AddPoint(NetworkConnection connection)
    {
        if (!CheckServer() || Record(connection) is not { } player)
            return 0;
        player.Points = DrawAndGuessEndStage.WinningPoints;
        return player.Points;
    }

    public void MarkAsGuessed(NetworkConnection connection)
    {
        if (CheckServer() && Record(connection) is { } player)
            player.IsGuessed = true;
    }

    /// <summary>
    /// HandleAnswer ignores players marked as guessed, so the marks must be cleared before a new
    /// turn or they could not answer again.
    /// </summary>
    public void UnguessAll()
    {
        if (RoomDetails == null)
            return;
        foreach (var player in RoomDetails.GetStartedMembersPlayerSettings())
            if (player != null)
                player.IsGuessed = false;
        SendScores();
    }

    /// <summary>Judges one chat message of the guessing stage.</summary>
    public void HandleAnswer(MessageModel? messageModel, NetworkConnection? connection)
    {
        if (messageModel == null || connection == null || RoomDetails == null || Record(connection) is not { } sender)
            return;
        // A player who has guessed, and the artist, would only give the word away.
        if (sender.IsGuessed || CheckIsArtist(connection))
            return;
        // The initialiser runs after the constructor and replaces the true passed to it. The match
        // is exact, so "Pizza" does not match "pizza", and the null test keeps a null message from
        // equalling a word not yet set.
        var args = new PlayerGuessedArgs(RoomDetails.GetStartedMembersPlayerSettings(), _currentArtist, messageModel, true)
        {
            IsGuessed = _drawingCode != null && string.Equals(GetKeyword(), messageModel.Message, StringComparison.Ordinal),
        };
        // The record is updated before the event is raised, so listeners see the new points and
        // mark. Wrong answers raise it too, with IsGuessed false.
        if (args.IsGuessed)
        {
            AddPoint(connection);
            MarkAsGuessed(connection);
        }
        PlayerGuessed?.Invoke(args);
    }

    private void SendScores()
    {
        if (RoomDetails != null)
            _uiScoreManager.O_UpdateScores(RoomDetails.GetStartedMembersPlayerSettings(), _currentArtist);
    }

    private static PlayerSettings? Record(NetworkConnection? connection) =>
        ClientInstance.ReturnClientInstance(connection)?.PlayerSettings;
}
