using Sketchwise.Engine;

namespace Sketchwise.Modes;

public partial class DrawingGalleryPanel
{
    /// <summary>Makes gallery panels from the scene's template (bound by <see cref="DrawingGalleryPanelInstaller"/>).</summary>
    public sealed class Spawner
    {
        private readonly Factory _factory;

        public Spawner(Factory factory) => _factory = factory;

        /// <summary>A new panel under <paramref name="parent"/>, which it fills; start it with <see cref="UIGalleryImageManager.Init"/>.</summary>
        public DrawingGalleryPanel Spawn(Transform parent)
        {
            var panel = _factory.Create();
            panel.transform.SetParent(parent, false);
            return panel;
        }
    }
}
