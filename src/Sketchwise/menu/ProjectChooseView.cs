/*
 * Leads from the first project choice to the next view. Awake finds the JustDrawModeCanvas above
 * this object, and Start gives each button two listeners: one shows the chosen view through that
 * canvas, the other hides this one. The view must therefore sit under that canvas.
 */
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The choice between starting a new project and opening a saved one.</summary>
public sealed class ProjectChooseView : MonoView
{
    public Button _createNewProjectBtn = null!;
    public Button _openExistingProjectBtn = null!;

    private JustDrawModeCanvas _justDrawModeCanvas = null!;

    protected override void Awake()
    {
        base.Awake();
        _justDrawModeCanvas = GetComponentInParent<JustDrawModeCanvas>()!;
    }

    protected override void Start()
    {
        base.Start();
        _createNewProjectBtn.onClick.AddListener(() => _justDrawModeCanvas.ProjectTypesView.SetVisible(true));
        _createNewProjectBtn.onClick.AddListener(() => SetVisible(false));
        _openExistingProjectBtn.onClick.AddListener(() => _justDrawModeCanvas.ExistingsProjectsView.SetVisible(true));
        _openExistingProjectBtn.onClick.AddListener(() => SetVisible(false));
    }
}
