using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>Every receiver gets a saver of its own.</summary>
public sealed class ProjectSaverServiceInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<ProjectSaverService>().FromNew().AsTransient();
}
