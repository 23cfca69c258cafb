using Sketchwise.Engine.Injection;

namespace Sketchwise.DrawAndGuess;

/// <summary>Binds the scene's ChatManager (set in the scene) as the single instance for injection.</summary>
public class ChatManagerInstaller : MonoInstaller
{
    public ChatManager? ChatManager;

    public override void InstallBindings()
    {
        if (ChatManager != null)
            Container.Bind<ChatManager>().FromInstance(ChatManager).AsSingle();
    }
}
