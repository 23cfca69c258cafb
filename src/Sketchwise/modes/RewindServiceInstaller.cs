using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Binds the scene's skip button (plain or counted) as the single instance.</summary>
public class RewindServiceInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<RewindService>().FromComponentInHierarchy().AsSingle();
}
