using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>A button that opens the scene's settings panel.</summary>
public class UIInGameSettingsButton : MonoBehaviour
{
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(Open);

    private void Open() => gameObject.scene.FindObjectOfType<UIAIModesSettingsBG>(true)?.SetVisible(true);
}
