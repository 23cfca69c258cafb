/*
 * Binds the toast manager found on this same object as the container's single instance.
 */
using Sketchwise.Engine.Injection;

namespace Sketchwise.Foundation;

public sealed class ToastManagerInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<UIToastManager>().FromComponentOn(gameObject).AsSingle();
}
