using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The one way the lobby panels show and hide: opacity, interaction and input blocking together.</summary>
public static class Canvases
{
    public static void SetActive(CanvasGroup? group, bool active, bool setAlpha = true)
    {
        if (group == null)
            return;
        if (setAlpha)
            group.alpha = active ? 1f : 0f;
        group.interactable = active;
        group.blocksRaycasts = active;
    }

    public static bool IsShown(CanvasGroup? group) => group != null && group.alpha > 0f && group.blocksRaycasts;

    /// <summary>The canvas group on an object, added when it has none.</summary>
    public static CanvasGroup GroupOf(Sketchwise.Engine.Component component) =>
        component.GetComponent<CanvasGroup>() ?? component.gameObject.AddComponent<CanvasGroup>();
}
