using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>Asks before a saved project is deleted; yes deletes its record and its element, and only those.</summary>
public sealed class ProjectTrashConfirmationPanel : MonoBehaviour
{
    public sealed class Factory : PlaceholderFactory<ProjectTrashConfirmationPanel>
    {
    }

    public Button yes = null!;

    public JustDrawProjectElement? ProjectElement { get; set; }

    protected override void Awake() => yes.onClick.AddListener(OnClickYes);

    public void OnClickYes()
    {
        if (ProjectElement != null)
        {
            if (!string.IsNullOrEmpty(ProjectElement.Id))
                new ProjectData.DataController().DeleteData(ProjectElement.Id);
            Destroy(ProjectElement.SceneObject);
        }
        Destroy(gameObject);
    }
}
