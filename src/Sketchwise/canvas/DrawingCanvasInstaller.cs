using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Binds the scene's first drawing canvas, and a new presets object per request.</summary>
public class DrawingCanvasInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<CanvasPresetsService>().FromNew().AsTransient();
        Container.Bind<DrawingCanvas>().FromComponentInHierarchy().AsSingle();
    }
}
