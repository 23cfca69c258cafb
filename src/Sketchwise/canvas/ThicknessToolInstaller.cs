using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Binds the scene's thickness tool (its static one when it has none) as the brush size source.</summary>
public class ThicknessToolInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<IThicknessTool>().FromMethod(_ =>
            (IThicknessTool?)gameObject.scene.FindObjectOfType<ThicknessTool>(true)
            ?? gameObject.scene.FindObjectOfType<StaticThicknessTool>(true)
            ?? throw new InvalidOperationException("The scene has no thickness tool.")).AsSingle();
}
