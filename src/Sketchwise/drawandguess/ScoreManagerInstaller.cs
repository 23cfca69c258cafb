using Sketchwise.Engine.Injection;

namespace Sketchwise.DrawAndGuess;

/// <summary>Binds the scene's UIScoreManager (set in the scene) as the single instance for injection.</summary>
public class ScoreManagerInstaller : MonoInstaller
{
    public UIScoreManager? scoreManager;

    public override void InstallBindings()
    {
        if (scoreManager != null)
            Container.Bind<UIScoreManager>().FromInstance(scoreManager).AsSingle();
    }
}
