using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Binds the scene's mode value as the single instance.</summary>
public class ModeManagerInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<ModeManager>().FromComponentInHierarchy().AsSingle();
}
