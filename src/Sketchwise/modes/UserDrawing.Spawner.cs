using Sketchwise.Engine;

namespace Sketchwise.Modes;

public partial class UserDrawing
{
    /// <summary>Makes end-grid cells from the scene's template (bound by <see cref="UserDrawingInstaller"/>).</summary>
    public sealed class Spawner
    {
        private readonly Factory _factory;

        public Spawner(Factory factory) => _factory = factory;

        public UserDrawing Spawn(Transform parent)
        {
            var cell = _factory.Create();
            cell.transform.SetParent(parent, false);
            return cell;
        }
    }
}
