using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The menu's language button: asks again, and keeps asking at each menu start until a language is picked.</summary>
public sealed class UIChangeLocaliztionBtn : MonoBehaviour
{
    [Inject] public UILangPopup.Factory Factory = null!;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(ChangeLanguage);
    }

    public void ChangeLanguage()
    {
        new AccountData.DataController().SetIsLanguageChoosen(false).SaveChanges();
        UILangPopup.Open(Factory, this);
    }
}
