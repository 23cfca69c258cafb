using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>Binds the colouring-picture list found under this installer.</summary>
public sealed class ColllectableItemsFacadeInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<CollectableItemsFacadeService>().FromInstance(GetComponentInChildren<CollectableItemsFacadeService>(true)!);
}
