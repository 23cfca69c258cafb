using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>One cell of the end grid: the player's drawing of a word; clicking it opens that word's sample gallery.</summary>
public partial class UserDrawing : MonoBehaviour
{
    public string ClassNameKey = "";
    public string TranslatedClassName = "";
    public Button? Button;

    [Inject] public DrawingGalleryPanel.Spawner DrawingGalleryPanelSpawner = null!;

    protected override void Start()
    {
        Button = GetComponentInChildren<Button>(true);
        Button?.onClick.AddListener(Do);
    }

    /// <summary>Opens the gallery of the cell's word over the end panel; the game is over, so nothing pauses.</summary>
    public void Do()
    {
        var endPanel = GetComponentInParent<EndGameManager>();
        if (endPanel == null)
            return;
        var panel = DrawingGalleryPanelSpawner.Spawn(endPanel.transform);
        panel.GetComponent<UIGalleryImageManager>()?.Init(ClassNameKey, TranslatedClassName);
    }

    public void OnGalleryLoaded(object? handle)
    {
    }

    protected override void OnDestroy()
    {
    }
}
