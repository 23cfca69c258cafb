using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// The curtain's way back to the menu (its click, and Esc through the app's Esc key): it answers only while the
/// start button does, so a stray Esc while the curtain rises does not leave a game that has just started.
/// </summary>
public sealed class CurtainMenuBtn : MonoBehaviour
{
    public Button StartButton = null!;

    private Button _button = null!;

    protected override void Awake() => _button = GetComponent<Button>()!;

    protected override void Update() => _button.interactable = StartButton.interactable;
}
