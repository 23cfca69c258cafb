using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Lobby;

/// <summary>The single holder of the global canvases; a second one destroys itself.</summary>
public class GlobalManager : MonoBehaviour
{
    private static GlobalManager? _instance;

    public CanvasesManager? _canvasesManager;

    public static CanvasesManager? CanvasesManager => _instance != null ? _instance._canvasesManager : null;

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>The global canvases of a scene, else the registered ones.</summary>
    public static CanvasesManager? For(Scene? scene) =>
        scene?.FindObjectOfType<CanvasesManager>(true) is { } own ? own : CanvasesManager;
}
