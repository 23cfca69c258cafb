using Sketchwise.Engine.UI;
using Sketchwise.Foundation.Localization;
using Sketchwise.Vocabulary;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Foundation;

/// <summary>The pause panel: showing it pauses the game, hiding it resumes.</summary>
public class UIPauseView : MonoView
{
    private UIPauseGameBtn? _contBtn;
    private LocalizedString? _boundString;

    /// <summary>The description label; it follows the bound localised string and locale changes.</summary>
    public TextLabel? _descLocalizeStringEvent;

    protected override void Awake()
    {
        base.Awake();
        _contBtn = GetComponentInChildren<UIPauseGameBtn>(true);
    }

    protected override void Start()
    {
        base.Start();
        var button = _contBtn?.GetComponent<Button>();
        button?.onClick.AddListener(() => SetLocalizedString(LocalizationMap.Shared.Pause.LocalizedString));
    }

    public override void SetVisible(bool flag)
    {
        base.SetVisible(flag);
        PauseService.PauseGame(flag);
    }

    public void SetLocalizedString(LocalizedString localizedString)
    {
        if (_boundString != null)
            _boundString.StringChanged -= ShowDescription;
        _boundString = localizedString;
        _boundString.StringChanged += ShowDescription;
        ShowDescription(_boundString.GetLocalizedString());
    }

    protected override void OnDestroy()
    {
        if (_boundString != null)
            _boundString.StringChanged -= ShowDescription;
        base.OnDestroy();
    }

    private void ShowDescription(string text)
    {
        if (_descLocalizeStringEvent != null)
            _descLocalizeStringEvent.text = text;
    }
}
