/*
 * Couples the panel's visibility to the game clock and lets other code choose its description
 * text. The continue button is looked up among the children, inactive ones included. Clicking it
 * also puts the shared pause text back, replacing a description set for one occasion.
 */
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Foundation;

/// <summary>The pause panel: showing it pauses the game, hiding it resumes.</summary>
public class UIPauseView : MonoView
{
    private UIPauseGameBtn? _contBtn;

    /// <summary>The description label's binding to a localised string.</summary>
    public LocalizeStringEvent? _descLocalizeStringEvent;

    protected override void Awake()
    {
        base.Awake();
        _contBtn = GetComponentInChildren<UIPauseGameBtn>(true);
    }

    protected override void Start()
    {
        base.Start();
        var button = _contBtn?.GetComponent<Sketchwise.Engine.UI.Button>();
        button?.onClick.AddListener(() => SetLocalizedString(LocalizationMap.Shared.Pause.LocalizedString));
    }

    /// <summary>
    /// Only this call touches the clock; the inherited canvas group switch and the hiding on waking
    /// change the look alone.
    /// </summary>
    public override void SetVisible(bool flag)
    {
        base.SetVisible(flag);
        PauseService.PauseGame(flag);
    }

    public void SetLocalizedString(LocalizedString localizedString)
    {
        if (_descLocalizeStringEvent != null)
            _descLocalizeStringEvent.StringReference = localizedString;
    }
}
