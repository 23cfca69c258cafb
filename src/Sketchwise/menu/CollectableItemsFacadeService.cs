using Sketchwise.Engine;

namespace Sketchwise.Menu;

/// <summary>The scene's colouring pictures, in the order the new-project list shows them.</summary>
public sealed class CollectableItemsFacadeService : MonoBehaviour
{
    public List<ColoringCollectableItem> coloringCollectableItems = [];

    /// <summary>The first picture with this id (ordinal comparison), or null.</summary>
    public ColoringCollectableItem? Find(string? id) =>
        id == null ? null : coloringCollectableItems.FirstOrDefault(item => string.Equals(item.Id, id, StringComparison.Ordinal));
}
