using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The list of modes.</summary>
public sealed class UIModesPopup : MonoView
{
    /// <summary>Shows the list fully: opaque, interactive and taking the pointer.</summary>
    public void SetActive()
    {
        if (_canvasGroup == null)
            return;
        _canvasGroup.alpha = 1f;
        _canvasGroup.interactable = true;
        _canvasGroup.blocksRaycasts = true;
    }
}
