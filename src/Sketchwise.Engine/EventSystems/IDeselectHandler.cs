namespace Sketchwise.Engine.EventSystems;

/// <summary>Told when the selection moves away from this object.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect();
}
