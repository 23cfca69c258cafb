/*
 * Binds one shared spawner and the factory it receives through its constructor. The factory builds
 * a panel from the prefab for each Create call, so each click on a trash button gets its own.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>The delete confirmation: its spawner and the factory of its panels.</summary>
public sealed class TrashConfirmationStuffInstaller : MonoInstaller
{
    public GameObject projectTrashConfirmationPanel = null!;

    public override void InstallBindings()
    {
        Container.Bind<TrashConfirmPanelSpawner>().FromNew().AsSingle();
        Container.Bind<ProjectTrashConfirmationPanel>().FromComponentInNewPrefab(projectTrashConfirmationPanel).AsSingle();
        Container.BindFactory<ProjectTrashConfirmationPanel, ProjectTrashConfirmationPanel.Factory>().FromComponentInNewPrefab(projectTrashConfirmationPanel);
    }
}
