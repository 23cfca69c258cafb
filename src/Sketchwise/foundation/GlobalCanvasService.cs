using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>The overlay canvas on which the cursor and the toasts are drawn.</summary>
public class GlobalCanvasService : MonoBehaviour
{
    public Canvas Canvas { get; private set; } = null!;

    protected override void Awake()
    {
        Canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
    }
}
