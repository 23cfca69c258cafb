using Sketchwise.Engine.Injection;

namespace Sketchwise.DrawAndGuess;

/// <summary>Binds the scene's StageMediator (set in the scene) as the single instance for injection.</summary>
public class StageMediatorInstaller : MonoInstaller
{
    public StageMediator? gameStageManager;

    public override void InstallBindings()
    {
        if (gameStageManager != null)
            Container.Bind<StageMediator>().FromInstance(gameStageManager).AsSingle();
    }
}
