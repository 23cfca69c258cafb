using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The free-drawing scene's own panel, which holds the save view.</summary>
public sealed class MainCanvasView : MonoView
{
    public SaveProjectView _saveProjectView { get; private set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        _saveProjectView = GetComponentInChildren<SaveProjectView>(true)!;
    }
}
