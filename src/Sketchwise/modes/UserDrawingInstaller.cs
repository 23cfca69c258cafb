using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Binds the end grid's cell spawner and its factory, which copies the cell template set in the scene.</summary>
public class UserDrawingInstaller : MonoInstaller
{
    public GameObject userDrawing = null!;

    public override void InstallBindings()
    {
        Container.Bind<UserDrawing.Spawner>().AsSingle();
        Container.BindFactory<UserDrawing, UserDrawing.Factory>().FromComponentInNewPrefab(userDrawing);
    }
}
