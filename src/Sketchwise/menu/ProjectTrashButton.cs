/*
 * Connects a saved project's element with the panel that can delete it. Awake finds the element
 * above the button and listens for clicks; a click spawns a panel under the enclosing canvas and
 * hands it the element. Nothing is deleted here: the panel's yes button does that.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Menu;

/// <summary>A saved project's trash button: asks for a confirmation before anything is deleted.</summary>
public sealed class ProjectTrashButton : MonoBehaviour
{
    public JustDrawProjectElement ProjectElement { get; private set; } = null!;
    public Button Button { get; private set; } = null!;
    public TrashConfirmPanelSpawner TrashConfirmPanelSpawner { get; private set; } = null!;

    [Inject]
    public void Construct(TrashConfirmPanelSpawner spawner) => TrashConfirmPanelSpawner = spawner;

    protected override void Awake()
    {
        ProjectElement = GetComponentInParent<JustDrawProjectElement>()!;
        Button = GetComponent<Button>()!;
        Button.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            Debug.LogError($"{name}: the confirmation panel needs a canvas above the trash button.");
            return;
        }
        // The element is set after spawning because the panel reads it only when yes is clicked.
        TrashConfirmPanelSpawner.Spawn(canvas.transform).ProjectElement = ProjectElement;
    }
}
