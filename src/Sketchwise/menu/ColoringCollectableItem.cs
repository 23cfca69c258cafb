using Sketchwise.Engine;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>One colouring picture: its line art and its id, whose name is stored in projects and names its text.</summary>
public sealed class ColoringCollectableItem : ICollectableItem
{
    public Texture2D texture = null!;
    public Constants.ColoringCollectableItemId ColoringCollectableItemId;
    public Constants.CollectableItemRarity Rarity;

    public string Id => ColoringCollectableItemId.ToString();
}
