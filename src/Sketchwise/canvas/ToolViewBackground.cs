using Sketchwise.Engine.EventSystems;
using Sketchwise.Foundation;

namespace Sketchwise.Drawing;

/// <summary>The backdrop behind an open tool view; a press on it asks to close the view.</summary>
public class ToolViewBackground : MonoView, IPointerDownHandler
{
    public event Action? ToolViewBackgroundClicked;

    public void OnPointerDown(PointerEventData eventData) => ToolViewBackgroundClicked?.Invoke();
}
