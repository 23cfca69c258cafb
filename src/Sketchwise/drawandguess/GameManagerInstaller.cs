using Sketchwise.Engine.Injection;

namespace Sketchwise.DrawAndGuess;

/// <summary>Binds the scene's GameManager (set in the scene) as the single instance for injection.</summary>
public class GameManagerInstaller : MonoInstaller
{
    public GameManager? gameManager;

    public override void InstallBindings()
    {
        if (gameManager != null)
            Container.Bind<GameManager>().FromInstance(gameManager).AsSingle();
    }
}
