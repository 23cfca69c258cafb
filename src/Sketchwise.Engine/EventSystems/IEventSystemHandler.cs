namespace Sketchwise.Engine.EventSystems;

/// <summary>Marks a component that receives UI events.</summary>
public interface IEventSystemHandler
{
}
