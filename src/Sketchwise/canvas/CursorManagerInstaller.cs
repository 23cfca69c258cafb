using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Binds the cursor manager on this object as the scene's single instance.</summary>
public class CursorManagerInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<CursorManager>().FromComponentOn(gameObject).AsSingle();
}
