using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

public sealed class UIGoToMenuBtn : MonoBehaviour
{
    [Inject] public LevelLoader LevelLoader = null!;

    public Button? Button { get; private set; }

    protected override void Awake() => Button = GetComponent<Button>();

    protected override void Start() => Button?.onClick.AddListener(() => LevelLoader.LoadLevel(Constants.SceneName.MenuScene));
}
