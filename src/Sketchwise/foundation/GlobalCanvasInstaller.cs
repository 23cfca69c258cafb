using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Foundation;

/// <summary>Binds one copy of the global-canvas template, with a new <see cref="GlobalCanvasService"/> on it.</summary>
public class GlobalCanvasInstaller : MonoInstaller
{
    public GameObject globalCanvasPrefab = null!;

    public override void InstallBindings() =>
        Container.Bind<GlobalCanvasService>().FromNewComponentOnNewPrefab(globalCanvasPrefab).AsSingle();
}
