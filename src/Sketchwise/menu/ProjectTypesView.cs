/*
 * Fills a list with the elements a new project can start from. Start builds the list once, and
 * OnCreateNewBtnClicked clears and rebuilds it. Each element comes from the injected factory,
 * which learns the kind from the configuration object this view shares with it, so the kind is set
 * before Create is called.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The new-project choices: a blank page first, then each colouring picture in the scene's order.</summary>
public sealed class ProjectTypesView : MonoView
{
    public Transform contentParent = null!;

    [Inject] public ProjectElementFactory ProjectElementFactory = null!;

    public ProjectElementFactoryConfiguration ProjectFactoryConfiguration { get; private set; } = null!;
    public CollectableItemsFacadeService CollectableItemsFacadeService { get; private set; } = null!;

    [Inject]
    public void Construct(ProjectElementFactoryConfiguration configuration, CollectableItemsFacadeService collectableItems)
    {
        ProjectFactoryConfiguration = configuration;
        CollectableItemsFacadeService = collectableItems;
    }

    protected override void Start()
    {
        base.Start();
        SpawnNewColoringItems();
    }

    public void SpawnNewColoringItems()
    {
        ProjectFactoryConfiguration.ProjectElementType = ProjectElementFactory.ProjectElementType.NewEmptyProjectElement;
        Place(ProjectElementFactory.Create());
        // Set once for the whole loop, and only after the blank element is made. The cast below
        // relies on it. With three pictures, the list gets four elements.
        ProjectFactoryConfiguration.ProjectElementType = ProjectElementFactory.ProjectElementType.NewColoringProjectElement;
        foreach (var item in CollectableItemsFacadeService.coloringCollectableItems)
        {
            var element = Place(ProjectElementFactory.Create());
            ((NewColoringProjectElement)element).SetData(item);
        }
    }

    /// <summary>
    /// Removes only children that carry an IProjectElement, so anything else placed under the
    /// content parent stays.
    /// </summary>
    public void RemoveProjectsElements()
    {
        foreach (Transform child in contentParent)
        {
            if (child.GetComponent<IProjectElement>() != null)
                Destroy(child.gameObject);
        }
    }

    /// <summary>
    /// Clears first, since spawning only adds and would otherwise list each choice twice.
    /// </summary>
    public void OnCreateNewBtnClicked()
    {
        RemoveProjectsElements();
        SpawnNewColoringItems();
    }

    /// <summary>
    /// Parents the element without keeping its world position, so it takes its place relative to
    /// the list. The element must be a Component.
    /// </summary>
    private IProjectElement Place(IProjectElement element)
    {
        ((Component)element).transform.SetParent(contentParent, false);
        return element;
    }
}
