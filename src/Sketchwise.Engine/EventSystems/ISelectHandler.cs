namespace Sketchwise.Engine.EventSystems;

/// <summary>Told when the event system selects this object (keyboard focus).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect();
}
