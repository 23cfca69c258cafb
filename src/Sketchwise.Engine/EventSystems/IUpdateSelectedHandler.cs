namespace Sketchwise.Engine.EventSystems;

/// <summary>Called once a frame on the selected object: where text fields read typed keys.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected();
}
