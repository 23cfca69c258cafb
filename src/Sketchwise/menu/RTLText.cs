using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Menu;

/// <summary>
/// Shows its label right to left while Arabic is the selected language, and left to right again for every
/// other language.
/// </summary>
public sealed class RTLText : MonoBehaviour
{
    public TextLabel? text;

    private bool _listening;

    protected override void Awake() => text ??= GetComponent<TextLabel>();

    protected override void Start()
    {
        LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
        _listening = true;
        OnLocaleChanged(LocalizationSettings.SelectedLocale);
    }

    protected override void OnDestroy()
    {
        if (_listening)
            LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;
        _listening = false;
    }

    public static bool IsRightToLeft(Locale locale) =>
        locale.Code.Equals("ar", StringComparison.OrdinalIgnoreCase) || locale.Code.StartsWith("ar-", StringComparison.OrdinalIgnoreCase);

    private void OnLocaleChanged(Locale locale)
    {
        if (text != null)
            text.isRightToLeftText = IsRightToLeft(locale);
    }
}
