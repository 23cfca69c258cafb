using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The language question: one button per offered language, all part of the template.</summary>
public sealed class UILangPopup : MonoBehaviour
{
    public sealed class Factory : PlaceholderFactory<UILangPopup>
    {
    }

    public List<UISetLocalizationBtn> buttons = [];

    /// <summary>Nothing to make: the buttons come with the template.</summary>
    public void GenerateLangBtns()
    {
    }

    /// <summary>Makes a popup and puts it under the scene's main canvas, keeping its local placement.</summary>
    public static UILangPopup Open(Factory factory, Component caller)
    {
        var popup = factory.Create();
        var canvas = caller.gameObject.scene.FindWithTag(nameof(Constants.Tags.MainCanvas));
        if (canvas == null)
            Debug.LogError("The language popup needs an object tagged MainCanvas in the scene.");
        else
            popup.transform.SetParent(canvas.transform, false);
        return popup;
    }
}
