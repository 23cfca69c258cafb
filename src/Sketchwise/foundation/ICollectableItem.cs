namespace Sketchwise.Foundation;

/// <summary>A collectable picture; its <see cref="Id"/> is what the saved records store.</summary>
public interface ICollectableItem
{
    string Id { get; }
}
