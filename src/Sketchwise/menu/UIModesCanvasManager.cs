using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The view that holds the mode list; showing or hiding it shows or hides the list too.</summary>
public sealed class UIModesCanvasManager : MonoView
{
    public UIModesPopup modesPopup = null!;

    public override void SetVisible(bool flag)
    {
        base.SetVisible(flag);
        modesPopup.SetVisible(flag);
    }
}
