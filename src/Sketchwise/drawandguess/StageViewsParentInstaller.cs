using Sketchwise.Engine.Injection;

namespace Sketchwise.DrawAndGuess;

/// <summary>Binds the scene's StageViewsParent (set in the scene) as the single instance for injection.</summary>
public class StageViewsParentInstaller : MonoInstaller
{
    public StageViewsParent? stageViewsParent;

    public override void InstallBindings()
    {
        if (stageViewsParent != null)
            Container.Bind<StageViewsParent>().FromInstance(stageViewsParent).AsSingle();
    }
}
