using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

/// <summary>The game's top bar on a client: the room's name and the way back to the lobby.</summary>
public class UIGameHeader : MonoBehaviour
{
    public TextLabel? roomText;
    public Button? leaveButton;

    protected override void Start() => leaveButton?.onClick.AddListener(LobbyNetwork.LeaveRoom);

    protected override void Update()
    {
        if (roomText != null)
            roomText.text = LobbyNetwork.CurrentRoom?.Name ?? string.Empty;
    }
}
