using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>Development aid: logs an error, which brings up the development console.</summary>
public sealed class DebugConsoleBtn : MonoBehaviour
{
    protected override void Start() =>
        GetComponent<Button>()?.onClick.AddListener(() => Debug.LogError("Development console opened from its button."));
}
