using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>A pressable widget: a left click released over it runs its listeners in order.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
