using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>
/// The draw-and-guess entry of the mode list. It loads no scene: it opens the lobby's room list in the menu
/// itself (the lobby loads the room's game when the room starts). A build without the lobby says so instead.
/// </summary>
public sealed class UIDrawAndGuessItem : MonoBehaviour
{
    [Inject] public UIToastManager Toasts = null!;

    /// <summary>What the entry opens: the lobby's room list, set by the scene builder where the lobby is built in.</summary>
    public Action? showRooms;

    // A toast shows for about four seconds: more clicks meanwhile would only queue the same words again.
    private const float ToastSeconds = 4f;
    private float _toldAt = float.NegativeInfinity;

    protected override void Start()
    {
        var button = GetComponentInChildren<Button>();
        if (button == null)
        {
            Debug.LogWarning($"{name}: the draw-and-guess entry has no button.");
            return;
        }
        button.onClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (showRooms != null)
        {
            showRooms();
            return;
        }
        if (Time.unscaledTime - _toldAt < ToastSeconds)
            return;
        _toldAt = Time.unscaledTime;
        Toasts.AddToastToQueue(MenuTexts.LobbyNotInBuild.LocalizedValue, UIToastManager.ToastType.Neutral);
    }
}
