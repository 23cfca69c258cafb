using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>A mode button: its scene replaces the menu through the loading screen.</summary>
public sealed class UILoadModeBtn : MonoBehaviour
{
    public Constants.SceneName sceneName;

    [Inject] public LevelLoader LevelLoader = null!;

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(Load);
    }

    public void Load() => LevelLoader.LoadLevel(sceneName);
}
