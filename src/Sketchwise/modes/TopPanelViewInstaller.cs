using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>Binds the scene's top panel as the single instance (the timed challenge is injected with it).</summary>
public class TopPanelViewInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.Bind<UITopPanelView>().FromComponentInHierarchy().AsSingle();
}
