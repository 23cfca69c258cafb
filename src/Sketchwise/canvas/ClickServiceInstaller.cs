using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Binds a new <see cref="ClickService"/> per request.</summary>
public class ClickServiceInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<ClickService>().FromNew().AsTransient();
}
