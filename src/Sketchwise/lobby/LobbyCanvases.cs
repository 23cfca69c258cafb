using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Lobby;

/// <summary>
/// Holds the lobby's panels in its scene: the sign-in canvas and the join-and-create canvas, and the camera
/// object that shows them. The lobby object finds it when it is created and calls it with every answer.
/// </summary>
public class LobbyCanvases : MonoBehaviour
{
    public SignInCanvas? _signInCanvas;
    public JoinCreateRoomCanvas? _joinCreateRoomCanvas;
    public GameObject? _lobbyCamera;

    /// <summary>The lobby object that initialised these panels.</summary>
    public LobbyNetwork? Lobby { get; private set; }

    public SignInCanvas? SignInCanvas => _signInCanvas;

    public JoinCreateRoomCanvas? JoinCreateRoomCanvas => _joinCreateRoomCanvas;

    public static LobbyCanvases? Of(Scene? scene) => scene?.FindObjectOfType<LobbyCanvases>(true);

    public void FirstInitialize(LobbyNetwork lobby)
    {
        Lobby = lobby;
        _signInCanvas?.FirstInitialize(this);
        _joinCreateRoomCanvas?.FirstInitialize(this);
    }

    public void Reset()
    {
        _signInCanvas?.Reset();
        _joinCreateRoomCanvas?.Reset();
    }

    public void SetLobbyCameraActive(bool active)
    {
        if (_lobbyCamera != null)
            _lobbyCamera.SetActive(active);
    }

    public bool LobbyCameraActive => _lobbyCamera == null || _lobbyCamera.activeSelf;

    public void SignInSuccess(string? username)
    {
        _signInCanvas?.SignInSuccess(username);
        _joinCreateRoomCanvas?.SignInSuccess();
    }

    public void SignInFailed(string reason)
    {
        _signInCanvas?.SignInFailed(reason);
        _joinCreateRoomCanvas?.SignInFailed();
    }

    /// <summary>The global canvases that serve these panels.</summary>
    public CanvasesManager? Globals => GlobalManager.For(gameObject.scene);

    /// <summary>A 3-second notice in the info message area.</summary>
    public void ShowInfo(string text, Color color)
    {
        if (!string.IsNullOrEmpty(text))
            Globals?.MessagesCanvas?.InfoMessages?.ShowTimedMessage(text, color, 3f);
    }
}
