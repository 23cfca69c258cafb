using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// The end panel's grid of the player's drawings: at the game end one cell per kept drawing, in round order,
/// with the drawing as cropped from the canvas and the word as the round showed it. The grid's layout
/// component places the cells.
/// </summary>
public class UIDrawedTexturesGridLayout : MonoBehaviour
{
    /// <summary>Not used by the code: the cells come from the spawner's template.</summary>
    public GameObject? cellPrefab;

    public IUserPicturesManager UserPicturesManager = null!;
    public AIModeMainCycle MainGameModeClass = null!;

    [Inject] public UserDrawing.Spawner Spawner = null!;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        UserPicturesManager = SceneLookup.InChildrenOf<IUserPicturesManager>(scene, "SriptsObjects");
        MainGameModeClass = SceneLookup.InChildrenOf<AIModeMainCycle>(scene, "Main");
        MainGameModeClass.GameEndNotify += OnGameEnd;
    }

    protected override void OnDestroy()
    {
        if (MainGameModeClass != null)
            MainGameModeClass.GameEndNotify -= OnGameEnd;
    }

    private void OnGameEnd(object? sender, IGameEndArgs e)
    {
        foreach (var record in UserPicturesManager.GetUserDrawingData())
            AddCell(record);
    }

    private void AddCell(EndGameUserDrawingData record)
    {
        var cell = Spawner.Spawn(transform);
        cell.transform.localScale = new Vector3(1, 1, 0);
        cell.ClassNameKey = record.Key;
        cell.TranslatedClassName = record.Text;
        if (PictureOf(cell) is { } image && record.EndGameTextureUnproccessed is { } picture)
            image.sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), new Vector2(0.5f, 0.5f), 100f);
        if (cell.GetComponentInChildren<TextLabel>(true) is { } label)
            label.text = record.Text;
    }

    // The image that shows the drawing: the marked one under the cell's first button, else the button's own.
    private static Image? PictureOf(UserDrawing cell)
    {
        var button = cell.GetComponentInChildren<Button>(true);
        if (button == null)
            return null;
        var marked = button.GetComponentInChildren<UIUserImageBtn>(true);
        return marked != null ? marked.GetComponent<Image>() : button.targetGraphic as Image;
    }
}
