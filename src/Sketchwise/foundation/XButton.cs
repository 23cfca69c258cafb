/*
 * Closes a configurable list of objects when its button is clicked. A view is only hidden, through
 * its own method, so overrides such as resuming the game still run and it can be shown again.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>Generic close button: hides the views in its list and destroys the other objects.</summary>
public class XButton : MonoBehaviour
{
    public List<GameObject> objectsToClose = [];

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button != null)
            button.onClick.AddListener(OnClick);
    }

    /// <summary>
    /// Replaces the list instead of extending it, and keeps the caller's own list object.
    /// </summary>
    public void AddObjectsToClose(List<GameObject> objects) => objectsToClose = objects;

    public void OnClick()
    {
        // Looping over a copy lets a closing view change the list without breaking the loop.
        foreach (var target in objectsToClose.ToArray())
        {
            if (target == null)
                continue;
            var view = target.GetComponent<MonoView>();
            if (view != null)
                view.SetVisible(false);
            else
                Destroy(target);
        }
    }
}
