using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Platform.Localization;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Foundation;

/// <summary>
/// Queues toasts on the global canvas and shows them one at a time, in the order added. While the game is
/// paused the shown toast stands still and the queue waits. Also tells the player about a save file that
/// had to be reset.
/// </summary>
public sealed class UIToastManager : MonoBehaviour
{
    public enum ToastType
    {
        Positive = 0,
        Negative = 1,
        Neutral = 2,
    }

    private static readonly Color32 _acceptColor = new(46, 170, 80, 255);
    private static readonly Color32 _errorColor = new(248, 114, 106, 255);
    private static readonly Color32 _neutralColor = new(255, 255, 255, 255);

    public UIToast toastPrefab = null!;

    [Inject] public GlobalCanvasService _globalCanvas = null!;

    private readonly Queue<UIToast> _toastQueue = new();
    private UIToast? _currenToast;

    public int QueuedCount => _toastQueue.Count;

    /// <summary>The toast being shown, or null once its object is destroyed.</summary>
    public UIToast? CurrentToast => _currenToast == null ? null : _currenToast;

    public void AddToastToQueue(string text, ToastType toastType)
    {
        var toast = Instantiate(toastPrefab, _globalCanvas.Canvas.transform);
        toast.Text = text;
        toast.Color = ColorOf(toastType);
        _toastQueue.Enqueue(toast);
    }

    public static Color32 ColorOf(ToastType toastType) => toastType switch
    {
        ToastType.Positive => _acceptColor,
        ToastType.Negative => _errorColor,
        _ => _neutralColor,
    };

    // One check per update phase replaces a pile of per-frame waits: the next toast starts in the first
    // update after the shown one is destroyed, and never two at once.
    protected override void Update()
    {
        while (SaveStore.TryTakeDamagedFileNotice(out var fileName))
            AddToastToQueue(GameTexts.Get("damagedSave", "A damaged save file ({0}) was set aside; its data starts afresh.", fileName), ToastType.Negative);

        if (_currenToast == null && _toastQueue.Count > 0)
        {
            _currenToast = _toastQueue.Dequeue();
            _currenToast.ShowToast();
        }

        if (Application.isDevelopmentBuild && Input.GetKeyUp(KeyCode.T))
            AddToastToQueue(Guid.NewGuid().ToString(), ToastType.Neutral);
    }
}
