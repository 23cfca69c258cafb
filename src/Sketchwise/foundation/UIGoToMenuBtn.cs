using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

public sealed class UIGoToMenuBtn : MonoBehaviour
{
    [Inject] public LevelLoader LevelLoader = null!;

    /// <summary>Set in the scene where leaving may lose work; it is asked first.</summary>
    public ILeaveGuard? Guard;

    public Button? Button { get; private set; }

    protected override void Awake() => Button = GetComponent<Button>();

    protected override void Start() => Button?.onClick.AddListener(OnClick);

    private void OnClick()
    {
        if (Guard?.HoldsLeave(GoToMenu) == true)
            return;
        GoToMenu();
    }

    public void GoToMenu() => LevelLoader.LoadLevel(Target());

    // Until the menu is in the build the way out is the widget gallery, which lists every scene.
    private static string Target()
    {
        var menu = nameof(Constants.SceneName.MenuScene);
        return SceneRegistry.IsRegistered(menu) ? menu : WidgetGalleryScene;
    }

    public const string WidgetGalleryScene = "DemoScene";
}
