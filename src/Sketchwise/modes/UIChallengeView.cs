using System.Globalization;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Modes;

/// <summary>The challenge card: the goal with its numbers, the target's latest percent and the points.</summary>
public class UIChallengeView : MonoView
{
    /// <summary>The goal; its object carries the localisation component. Set in the scene.</summary>
    public TextLabel _challengeDescriptionText = null!;

    /// <summary>Set in the scene.</summary>
    public TextLabel _drawingPercentage = null!;

    /// <summary>Set in the scene.</summary>
    public TextLabel _currentPoints = null!;

    private UIDistanceView? _distanceViewService;

    public UIDistanceView? DistanceView => _distanceViewService;

    protected override void Awake()
    {
        base.Awake();
        _distanceViewService = gameObject.scene.FindObjectOfType<UIDistanceView>(true);
    }

    /// <summary>Shows a goal: each (name, value) becomes a variable of the smart string, which then drives the label.</summary>
    public void SetDesctiptionLocalize(LocalizedString localizedString, Dictionary<string, string> localizeParams)
    {
        foreach (var (name, value) in localizeParams)
            localizedString[name] = new StringVariable(value);
        var localize = _challengeDescriptionText.GetComponent<LocalizeStringEvent>()
            ?? _challengeDescriptionText.gameObject.AddComponent<LocalizeStringEvent>();
        localize.StringReference = localizedString;
        localize.RefreshString();
    }

    public void SetDesctiptionText(string text) => _challengeDescriptionText.text = text;

    public void SetDrawingPercentage(int percent) =>
        _drawingPercentage.text = percent.ToString(CultureInfo.InvariantCulture) + " %";

    public void SetPoints(int points) => _currentPoints.text = points.ToString(CultureInfo.InvariantCulture);

    public float DistractFromSlider(float value) => _distanceViewService?.DistractFromSlider(value) ?? 0f;

    public void RestoreSlider() => _distanceViewService?.RestoreSlider();

    /// <summary>Sets the ink bar up when <paramref name="sliderParams"/> are given, then shows or hides it.</summary>
    public void SetVisibleDistanceView(bool flag, UIDistanceView.SliderParams? sliderParams = null)
    {
        if (_distanceViewService == null)
            return;
        if (sliderParams != null)
            _distanceViewService.SetupSlider(sliderParams);
        _distanceViewService.SetVisible(flag);
    }
}
