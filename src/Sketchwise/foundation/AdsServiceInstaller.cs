/*
 * Binds the AdsService found in the scene hierarchy as a single shared instance.
 */
using Sketchwise.Engine.Injection;

namespace Sketchwise.Foundation;

public sealed class AdsServiceInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<AdsService>().FromComponentInHierarchy().AsSingle();
}
