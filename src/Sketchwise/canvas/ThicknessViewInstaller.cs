using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Binds the thickness view set on the installer in the scene.</summary>
public class ThicknessViewInstaller : MonoInstaller
{
    public ThicknessToolView? ThicknessToolView;

    public override void InstallBindings()
    {
        if (ThicknessToolView != null)
            Container.Bind<ThicknessToolView>().FromInstance(ThicknessToolView).AsSingle();
    }
}
