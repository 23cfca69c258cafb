/*
 * Creates a panel through the injected factory and parents it with its local placement kept; the
 * caller must then set the panel's ProjectElement, or yes merely closes it.
 */
using Sketchwise.Engine;

namespace Sketchwise.Menu;

/// <summary>Makes the delete confirmation panels.</summary>
public sealed class TrashConfirmPanelSpawner
{
    private readonly ProjectTrashConfirmationPanel.Factory _factory;

    public TrashConfirmPanelSpawner(ProjectTrashConfirmationPanel.Factory factory) => _factory = factory;

    public ProjectTrashConfirmationPanel Spawn(Transform parent)
    {
        var panel = _factory.Create();
        panel.transform.SetParent(parent, false);
        return panel;
    }
}
