using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>The menu's language popup, made from its template by its factory.</summary>
public sealed class UIInstaller : MonoInstaller
{
    public GameObject uiLangPanel = null!;

    public override void InstallBindings()
    {
        Container.Bind<UILangPopup>().FromComponentInNewPrefab(uiLangPanel).AsSingle();
        Container.BindFactory<UILangPopup, UILangPopup.Factory>().FromComponentInNewPrefab(uiLangPanel);
    }
}
