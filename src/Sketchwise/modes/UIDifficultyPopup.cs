/*
 * Connects four level buttons to the DifficultyService on the same object and shows the current
 * level in a label. Awake does the wiring: a click passes the button's level to SetDifficult, and
 * the XButton added to that button gets this popup's object as the thing to close. The label is
 * written only by SetVisible(true), so a newly chosen level appears there at the next opening.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Recognition;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>
/// The difficulty choice: four level buttons, each of which saves its level, makes it current and closes the
/// popup; opening it shows the current level. The difficulty service lives on the popup's own object.
/// </summary>
public class UIDifficultyPopup : MonoView
{
    /// <summary>Set in the scene.</summary>
    public TextLabel _currentDifficult = null!;

    public Button _easyBtn = null!;
    public Button _mediumBtn = null!;
    public Button _highBtn = null!;
    public Button _veryHighBtn = null!;

    private DifficultyService _difficultService = null!;

    protected override void Awake()
    {
        base.Awake();
        _difficultService = GetComponent<DifficultyService>()
            ?? throw new InvalidOperationException($"{name}: the difficulty popup needs the difficulty service on its object");
        _easyBtn.onClick.AddListener(() => _difficultService.SetDifficult(Difficult.Easy));
        _mediumBtn.onClick.AddListener(() => _difficultService.SetDifficult(Difficult.Medium));
        _highBtn.onClick.AddListener(() => _difficultService.SetDifficult(Difficult.High));
        _veryHighBtn.onClick.AddListener(() => _difficultService.SetDifficult(Difficult.VeryHigh));
        List<GameObject> close = [gameObject];
        foreach (var button in new[] { _easyBtn, _mediumBtn, _highBtn, _veryHighBtn })
            button.gameObject.AddComponent<XButton>().AddObjectsToClose(close);
    }

    public DifficultyService DifficultyService => _difficultService;

    public override void SetVisible(bool flag)
    {
        base.SetVisible(flag);
        if (flag)
            _currentDifficult.text = SetCurrentDifficultText(DifficultyService.CurrentDifficult.Difficult);
    }

    /// <summary>
    /// Only builds the text, as the localised "now" word, a colon and the level's name; SetVisible
    /// puts it into the label.
    /// </summary>
    public string SetCurrentDifficultText(Difficult level)
    {
        // Easy has no arm of its own: it shares the default with any undefined value, so a level
        // outside the enum reads as Easy instead of throwing.
        var name = level switch
        {
            Difficult.Medium => LocalizationMap.Difficult.Medium,
            Difficult.High => LocalizationMap.Difficult.High,
            Difficult.VeryHigh => LocalizationMap.Difficult.VeryHigh,
            _ => LocalizationMap.Difficult.Easy,
        };
        return LocalizationMap.Shared.Now.LocalizedValue + ": " + name.LocalizedValue;
    }
}
