using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>
/// An element's button: writes the project to open (a new id, or the saved project's) for the free-drawing
/// scene, then loads it.
/// </summary>
public sealed class UILoadJustDrawModeBtn : MonoBehaviour
{
    public bool isCreateNew;

    [Inject] public LevelLoader LevelLoader = null!;

    protected override void Start()
    {
        if (GetComponent<Button>() is not { } button)
            return;
        button.onClick.AddListener(SetData);
        button.onClick.AddListener(Load);
    }

    public void SetData()
    {
        var transit = new ScenesTransitData.DataController();
        string id;
        if (isCreateNew)
        {
            transit.SetColoringId(GetComponent<NewColoringProjectElement>()?.CollectableItem);
            id = RandomStringGenerator.RandomString();
        }
        else
        {
            // A saved project keeps the colouring id stored last; the scene takes the picture from the project.
            id = GetComponent<JustDrawProjectElement>()?.Id ?? RandomStringGenerator.RandomString();
        }
        transit.SetOpenProjectId(id).SaveChanges();
    }

    public void Load() => LevelLoader.LoadLevel(Constants.SceneName.JustDrawModeScene);
}
