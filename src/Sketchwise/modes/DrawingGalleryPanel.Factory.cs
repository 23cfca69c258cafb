using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

public partial class DrawingGalleryPanel
{
    /// <summary>Each panel is a new, injected copy of the scene's panel template.</summary>
    public sealed class Factory : PlaceholderFactory<DrawingGalleryPanel>
    {
    }
}
