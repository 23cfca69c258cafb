using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Every injection of a countdown gets a new one on a new scene object.</summary>
public class TimerHelperInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<TimerHelper>().FromNewComponentOnNewGameObject().AsTransient();
}
