using System.Collections;
using System.Text;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The room's chat. A line goes to the server, which writes the sender's own name on it and shows it to
/// everybody, or during the guessing stage hands it over as an answer. Announcements have no author and are
/// shown after the "CuteBot: " prefix; only the server makes them.
/// </summary>
public class ChatManager : NetworkManager
{
    public const string AnnouncementPrefix = DrawAndGuessRules.AnnouncementAuthor + ": ";

    /// <summary>Rows kept on a client; older ones go so that a long game stays light.</summary>
    public const int MaxRows = 200;

    public GameObject? msgContainerPrefab;

    public Transform? _msgContainerTransform;

    public InputField? _inputField;

    public ScrollRect? _scrollRect;

    /// <summary>Colours of an announcement's row and of a player's line.</summary>
    public Color announcementColor = Theme.Lighter(Theme.Mint, 0.7f);

    public Color messageColor = Theme.Ground;

    private readonly Dictionary<NetworkConnection, RateBudget> _budgets = new();
    private readonly List<GameObject> _rows = new();
    private readonly RateBudget _warnings = new(5, 5);

    public event Action<MessageModel, NetworkConnection>? MessageSubmitNotify;

    /// <summary>Whether the guessing stage is listening for answers.</summary>
    public bool HasAnswerListener => MessageSubmitNotify != null;

    /// <summary>The texts of this client's rows, oldest first.</summary>
    public IEnumerable<string> RowTexts => _rows.Where(r => r != null).Select(r => r.GetComponentInChildren<TextLabel>(true)?.text ?? string.Empty);

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _msgContainerTransform = scene.FindObjectOfType<UIChatMessageContainer>(true)?.transform;
        _inputField = scene.FindObjectOfType<UIChatInputField>(true)?.GetComponent<InputField>();
        _scrollRect = scene.FindObjectOfType<UIChatScrollRect>(true)?.GetComponent<ScrollRect>();
        _inputField?.onSubmit.AddListener(OnSubmit);
    }

    /// <summary>Client: sends the typed line (an empty one too) and empties the field for the next guess.</summary>
    public void OnSubmit(string text)
    {
        var message = new MessageModel { AuthorNickname = AuthDataProvider.Nickname, Message = text };
        S_HandleMessage(message);
        if (_inputField == null)
            return;
        _inputField.SetTextWithoutNotify(string.Empty);
        if (isActiveAndEnabled)
            StartCoroutine(RefocusNextFrame());
    }

    [ServerRpc]
    public void S_HandleMessage(MessageModel? messageModel, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(S_HandleMessage), messageModel))
            return;
        if (messageModel == null || connection == null)
            return;
        if (!Budget(connection).Take(Time.RealtimeSinceStartupDouble))
        {
            Warn($"Chat message from {connection} dropped: over {DrawAndGuessRules.MessagesPerSecond} a second.");
            return;
        }
        var text = messageModel.Message ?? string.Empty;
        if (text.Length > DrawAndGuessRules.MaxMessageLength)
        {
            Warn($"Chat message from {connection} dropped: {text.Length} characters.");
            return;
        }
        // The name is the server's record of the sender, whatever the client wrote.
        var author = ClientInstance.ReturnClientInstance(connection)?.PlayerSettings?.GetUsername();
        if (!IsPlayerName(author))
        {
            Warn($"Chat message from {connection} dropped: its author's name could pass for an announcement.");
            return;
        }
        messageModel.AuthorNickname = author;
        messageModel.Message = OneLine(text);
        if (MessageSubmitNotify != null)
        {
            MessageSubmitNotify.Invoke(messageModel, connection);
            return;
        }
        O_ReceiveMsg(messageModel);
    }

    [ObserversRpc]
    public void O_ReceiveMsg(MessageModel? messageModel)
    {
        if (RemoteCall(nameof(O_ReceiveMsg), messageModel))
            return;
        if (messageModel != null)
            CreateMessage(messageModel);
    }

    [ObserversRpc]
    public void O_HandlePlayerGuessed(string? username)
    {
        if (RemoteCall(nameof(O_HandlePlayerGuessed), username))
            return;
        CreateMessage(new MessageModel { Message = "Successfully guessed " + username });
    }

    public void OnPlayerGuessed(PlayerGuessedArgs args)
    {
        if (!CheckServer() || args?.MessageModel == null)
            return;
        if (args.IsGuessed)
            O_HandlePlayerGuessed(args.MessageModel.AuthorNickname);
        else
            O_ReceiveMsg(args.MessageModel);
    }

    public void CreateMessage(MessageModel mm)
    {
        if (msgContainerPrefab == null || _msgContainerTransform == null || mm == null)
            return;
        var row = Instantiate(msgContainerPrefab, _msgContainerTransform);
        var announcement = string.IsNullOrEmpty(mm.AuthorNickname);
        var text = announcement ? AnnouncementPrefix + mm.Message : mm.AuthorNickname + ": " + mm.Message;
        if (row.GetComponentInChildren<TextLabel>(true) is { } label)
            label.text = text;
        if (row.GetComponent<Image>() is { } back)
            back.color = announcement ? announcementColor : messageColor;
        _rows.Add(row);
        while (_rows.Count > MaxRows)
        {
            if (_rows[0] != null)
                Destroy(_rows[0]);
            _rows.RemoveAt(0);
        }
        SnapTo();
    }

    public void SnapTo()
    {
        if (_scrollRect != null)
            _scrollRect.verticalNormalizedPosition = 0f;
    }

    public void MeConnectHandle() =>
        CreateMessage(new MessageModel { Message = "Hi " + AuthDataProvider.Nickname + " ! You was succesfully connected ! " });

    public void OtherConnectHandle(string? nickname, bool isConnected) =>
        CreateMessage(new MessageModel { Message = nickname + (isConnected ? " succesfully connected !" : " disconnected !") });

    /// <summary>A name that is a player's: not empty, and not reading as the announcer's.</summary>
    public static bool IsPlayerName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return false;
        var visible = new string(name.Where(c => !char.IsControl(c) && char.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.Format).ToArray()).Trim();
        return visible.Length > 0 && !AsLatin(visible).StartsWith(DrawAndGuessRules.AnnouncementAuthor, StringComparison.OrdinalIgnoreCase);
    }

    // Cyrillic and Greek letters drawn like Latin ones, each followed by its Latin twin: "Сute" with a Cyrillic С
    // reads as the announcer's name.
    private const string LookAlikes = "аaсcеeоoрpуyхxіiјjѕsԁdԛqԝwАAВBСCЕEНHКKМMОOРPТTХXУYІIЈJЅSΑAΒBΕEΖZΗHΙIΚKΜMΝNΟOΡPΤTΥYΧXοoνvυuκkιi";

    /// <summary>The name as it reads: compatibility forms (full-width letters and the like) and look-alikes made Latin.</summary>
    private static string AsLatin(string name)
    {
        var chars = name.Normalize(NormalizationForm.FormKC).ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            var at = LookAlikes.IndexOf(chars[i]);
            if (at >= 0 && at % 2 == 0)
                chars[i] = LookAlikes[at + 1];
        }
        return new string(chars);
    }

    /// <summary>A message stays one line of visible text: breaks and other control characters become spaces.</summary>
    public static string OneLine(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (char.IsControl(c))
                builder.Append(' ');
            else if (char.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.Format)
                builder.Append(c);
        }
        return builder.ToString();
    }

    private RateBudget Budget(NetworkConnection connection)
    {
        if (!_budgets.TryGetValue(connection, out var budget))
            _budgets[connection] = budget = new RateBudget(DrawAndGuessRules.MessagesPerSecond, DrawAndGuessRules.MessageBurst);
        return budget;
    }

    // A flooding client cannot flood the log: a few warnings a second.
    private void Warn(string message)
    {
        if (_warnings.Take(Time.RealtimeSinceStartupDouble))
            Debug.LogWarning(message);
    }

    private IEnumerator RefocusNextFrame()
    {
        yield return null;
        if (_inputField != null && _inputField.gameObject.activeInHierarchy)
            _inputField.ActivateInputField();
    }
}
