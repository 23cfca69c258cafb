using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Foundation;

/// <summary>Gives every button of the scene the same loading screen, made from its template.</summary>
public sealed class LoadingScreenInstaller : MonoInstaller
{
    public GameObject levelLoaderPrefab = null!;

    public override void InstallBindings() =>
        Container.Bind<LevelLoader>().FromComponentInNewPrefab(levelLoaderPrefab).AsSingle();
}
