using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>
/// The desktop's Esc key: it closes an open pause view through its continue button, else presses the scene's
/// <see cref="EscapeKeyButton"/> (pause, or back), else a button back to the menu, each only while the player
/// could click it. An Esc that ends typing in a text field does nothing more. Whether a button can be clicked is
/// judged by what the frame began with, so a scene's own Esc handling in the same frame is not undone.
/// </summary>
public sealed class EscapeKey : MonoBehaviour
{
    private bool _typing;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !_typing)
            Press();
    }

    // Read after the frame's input has been handled: the field that had the keys when the next Esc comes takes it.
    protected override void LateUpdate() => _typing = InputField.AnyHasKeys;

    /// <summary>Does what Esc does now; false when no button answers it.</summary>
    public static bool Press()
    {
        foreach (var view in FindObjectsOfType<UIPauseView>())
        {
            if (view.IsVisible && view.GetComponentInChildren<UIPauseGameBtn>(true)?.Button is { } resume)
                return Click(resume);
        }
        foreach (var marked in FindObjectsOfType<EscapeKeyButton>())
        {
            if (Click(marked.GetComponent<Button>()))
                return true;
        }
        foreach (var menu in FindObjectsOfType<UIGoToMenuBtn>())
        {
            if (Click(menu.Button))
                return true;
        }
        return false;
    }

    private static bool Click(Button? button)
    {
        if (!UiSystem.IsReachable(button))
            return false;
        button!.onClick.Invoke();
        return true;
    }
}
