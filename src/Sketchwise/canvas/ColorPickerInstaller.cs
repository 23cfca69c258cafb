using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>Binds the scene's colour picker, active or not.</summary>
public class ColorPickerInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.Bind<ColorPicker>().FromComponentInHierarchy(true).AsSingle();
}
