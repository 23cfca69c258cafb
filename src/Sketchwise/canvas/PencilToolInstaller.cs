using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Binds the scene's pencil tool (its fixed-colour pencil when it has none) as the start-up tool contract.</summary>
public class PencilToolInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<IPencilTool>().FromMethod(_ =>
            (IPencilTool?)gameObject.scene.FindObjectOfType<PencilTool>(true)
            ?? gameObject.scene.FindObjectOfType<StaticPencilColorTool>(true)
            ?? throw new InvalidOperationException("The scene has no pencil tool.")).AsSingle();
}
