using Sketchwise.Engine.Injection;

namespace Sketchwise.Lobby;

/// <summary>Binds the scene's account sign-in component for the account views.</summary>
public sealed class AuthManagerInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<AuthManager>().FromComponentInHierarchy().AsSingle();
}
