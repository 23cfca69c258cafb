using Sketchwise.Drawing;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>
/// Asks before the free-drawing scene is left with a drawing that changed since it was opened or last saved:
/// save and leave, leave without saving, or stay. Nothing is saved unless the player says so.
/// </summary>
public sealed class UnsavedChangesView : MonoView, ILeaveGuard
{
    public SaveProjectView SaveProjectView = null!;
    public Button SaveBtn = null!;
    public Button LeaveBtn = null!;
    public Button CancelBtn = null!;

    [Inject] public DrawingCanvas DrawingCanvas = null!;

    private TextureDrawingAux? _watched;
    private Action? _leave;

    /// <summary>The canvas changed since the scene opened or the last save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    protected override void Start()
    {
        base.Start();
        SaveProjectView.Saved += OnSaved;
        SaveBtn.onClick.AddListener(SaveAndLeave);
        LeaveBtn.onClick.AddListener(Leave);
        CancelBtn.onClick.AddListener(Stay);
    }

    // The surface is made when its drawing context starts, with the opened picture already on it: what it
    // reports from then on is the player's own work.
    protected override void Update()
    {
        if (_watched != null || !DrawingCanvas.IsInitialized)
            return;
        _watched = DrawingCanvas.TextureDrawingAux;
        _watched.TextureUpdatedNotify += OnCanvasChanged;
    }

    public bool HoldsLeave(Action leave)
    {
        if (!HasUnsavedChanges)
            return false;
        _leave = leave;
        SetVisible(true);
        return true;
    }

    private void OnCanvasChanged() => HasUnsavedChanges = true;

    private void OnSaved() => HasUnsavedChanges = false;

    // A refused save keeps the player here, with its toast, and the drawing on the canvas.
    private void SaveAndLeave()
    {
        if (SaveProjectView.Save())
            Leave();
    }

    private void Leave()
    {
        SetVisible(false);
        var leave = _leave;
        _leave = null;
        leave?.Invoke();
    }

    private void Stay()
    {
        SetVisible(false);
        _leave = null;
    }

    protected override void OnDestroy()
    {
        if (_watched != null)
            _watched.TextureUpdatedNotify -= OnCanvasChanged;
        if (SaveProjectView != null)
            SaveProjectView.Saved -= OnSaved;
    }
}
