using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Menu;

/// <summary>A language button of the popup: selects its language, remembers that a choice was made, closes the popup.</summary>
public sealed class UISetLocalizationBtn : MonoBehaviour
{
    public Locale? _locale;

    /// <summary>Shown on the button of the language in use.</summary>
    public GameObject? selectedMark;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(SetLocalizaton);
    }

    protected override void Start()
    {
        if (selectedMark != null)
            selectedMark.SetActive(_locale != null && _locale.Equals(LocalizationSettings.SelectedLocale));
    }

    public void SetLocalizaton()
    {
        SetLocale();
        new AccountData.DataController().SetIsLanguageChoosen(true).SaveChanges();
        var popup = GetComponentInParent<UILangPopup>();
        if (popup != null)
            Destroy(popup.gameObject);
    }

    public void SetLocale()
    {
        if (_locale == null)
        {
            Debug.LogWarning($"{name}: no locale set on this language button.");
            return;
        }
        LocalizationSettings.SelectedLocale = _locale;
    }
}
