using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>
/// The menu's projects panel: it opens on the choice between a new project and the saved ones. Opening it
/// again after a visit to one of the lists starts from that choice, not from the list left open.
/// </summary>
public sealed class JustDrawModeCanvas : MonoView
{
    public ExistingsProjectsView ExistingsProjectsView { get; private set; } = null!;
    public ProjectTypesView ProjectTypesView { get; private set; } = null!;
    public ProjectChooseView ProjectChooseView { get; private set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        ExistingsProjectsView = GetComponentInChildren<ExistingsProjectsView>(true)!;
        ProjectTypesView = GetComponentInChildren<ProjectTypesView>(true)!;
        ProjectChooseView = GetComponentInChildren<ProjectChooseView>(true)!;
    }

    public override void SetVisible(bool flag)
    {
        base.SetVisible(flag);
        ProjectChooseView.SetVisible(flag);
        // Left visible inside the hidden panel, a list would show over the choice at the next opening.
        ExistingsProjectsView.SetVisible(false);
        ProjectTypesView.SetVisible(false);
    }
}
