using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Binds the scene's challenge runner as the single instance.</summary>
public class ChallengeServiceInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<ChallengeService>().FromComponentInHierarchy().AsSingle();
}
