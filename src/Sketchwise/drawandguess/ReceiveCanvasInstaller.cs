using Sketchwise.Engine.Injection;

namespace Sketchwise.DrawAndGuess;

/// <summary>Binds the scene's ReceiveCanvas (set in the scene) as the single instance for injection.</summary>
public class ReceiveCanvasInstaller : MonoInstaller
{
    public ReceiveCanvas? receiveCanvas;

    public override void InstallBindings()
    {
        if (receiveCanvas != null)
            Container.Bind<ReceiveCanvas>().FromInstance(receiveCanvas).AsSingle();
    }
}
