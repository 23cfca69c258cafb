/*
 * Registers what is needed to build project elements from three prefabs. A request to
 * ProjectElementFactory goes to ProjectElementCustomFactory, which picks one of the three prefab
 * factories bound here.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>The three project-element factories, their shared configuration and the factory the views use.</summary>
public sealed class ProjectElementStuffInstaller : MonoInstaller
{
    public GameObject justDrawProjectElement = null!;
    public GameObject newColoringProjectElement = null!;
    public GameObject newEmptyProjectElement = null!;

    public override void InstallBindings()
    {
        Container.BindFactory<JustDrawProjectElement, JustDrawProjectElement.Factory>().FromComponentInNewPrefab(justDrawProjectElement);
        Container.BindFactory<NewColoringProjectElement, NewColoringProjectElement.Factory>().FromComponentInNewPrefab(newColoringProjectElement);
        Container.BindFactory<NewEmptyProjectElement, NewEmptyProjectElement.Factory>().FromComponentInNewPrefab(newEmptyProjectElement);
        // Must be a single instance: ProjectTypesView writes the kind into it and
        // ProjectElementCustomFactory reads it, so separate copies would lose the choice.
        Container.Bind<ProjectElementFactoryConfiguration>().FromNew().AsSingle();
        Container.BindFactory<IProjectElement, ProjectElementFactory>().FromFactory<ProjectElementCustomFactory>();
    }
}
