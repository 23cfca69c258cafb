using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Binds the gallery panel's spawner and its factory, which copies the template set in the scene.</summary>
public class DrawingGalleryPanelInstaller : MonoInstaller
{
    public GameObject drawingGalleryPanel = null!;

    public override void InstallBindings()
    {
        Container.Bind<DrawingGalleryPanel.Spawner>().AsSingle();
        Container.BindFactory<DrawingGalleryPanel, DrawingGalleryPanel.Factory>().FromComponentInNewPrefab(drawingGalleryPanel);
    }
}
