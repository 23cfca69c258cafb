using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>The panel shown after a skipped or failed word.</summary>
public class UINextPanel : MonoBehaviour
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
