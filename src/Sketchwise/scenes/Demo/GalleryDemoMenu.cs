using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.Demo;

/// <summary>Opens a word's sample gallery and pauses, as the hint button of a game does.</summary>
public sealed class GalleryDemoMenu : MonoBehaviour
{
    [Inject] public DrawingGalleryPanel.Spawner Spawner = null!;

    public Transform galleryParent = null!;

    public UIGalleryImageManager Open(string classNameKey, string translatedClassName)
    {
        var panel = Spawner.Spawn(galleryParent);
        var manager = panel.GetComponent<UIGalleryImageManager>()!;
        manager.Init(classNameKey, translatedClassName);
        PauseService.PauseGame();
        return manager;
    }
}
