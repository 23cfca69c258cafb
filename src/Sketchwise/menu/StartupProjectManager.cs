using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>
/// Opens the project the menu chose, before any drawing surface starts: a saved project comes back as its
/// picture with its line art over it; a new one starts blank or on its colouring picture. A saved picture that
/// cannot be read opens as a blank page (with its line art), and the player is told.
/// </summary>
public sealed class StartupProjectManager : MonoBehaviour
{
    [Inject] public DrawingCanvas _drawingCanvas = null!;
    [Inject] public CollectableItemsFacadeService _collectableItemsFacadeService = null!;
    [Inject(Optional = true)] public UIToastManager? _toasts;

    /// <summary>Whether the saved picture of the opened project could not be used.</summary>
    public bool PictureUnreadable { get; private set; }

    protected override void Awake()
    {
        var project = new ProjectData.DataController().GetLastLoadedData();
        if (project != null)
        {
            var picture = ProjectPreview.Decode(project.DrawedTexture);
            if (picture != null)
                _drawingCanvas.CanvasPresetsService.Texture = picture;
            else
            {
                PictureUnreadable = true;
                Debug.LogWarning($"Project {project.KeyId}: its saved picture is missing or unreadable; it opens empty.");
            }
            if (project.ColoringId != null)
                PresetColoring(project.ColoringId);
            return;
        }
        var coloringId = new ScenesTransitData.DataController().GetColoringId();
        if (coloringId != null)
            PresetColoring(coloringId);
    }

    // The toast queue draws on the global canvas, which is ready only once every object has woken.
    protected override void Start()
    {
        if (PictureUnreadable)
            _toasts?.AddToastToQueue(MenuTexts.PictureUnreadable.LocalizedValue, UIToastManager.ToastType.Negative);
    }

    public void PresetColoring(string coloringId)
    {
        var item = _collectableItemsFacadeService.Find(coloringId);
        if (item == null)
        {
            Debug.LogWarning($"No colouring picture '{coloringId}' in this scene; the project opens without line art.");
            return;
        }
        _drawingCanvas.CanvasPresetsService.Coloring = item.texture;
    }
}
