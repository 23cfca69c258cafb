using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>The panel shown after a recognised word.</summary>
public class UISuccessPanel : MonoBehaviour
{
    /// <summary>Shows the panel; shown again while up, it starts over (its show animation runs on enable).</summary>
    public void SetActiveTrue()
    {
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    public void SetActiveFalse() => gameObject.SetActive(false);
}
