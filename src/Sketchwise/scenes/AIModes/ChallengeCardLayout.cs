using Sketchwise.Engine;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>The percent sits in the middle of the card's lower part when no ink bar takes its bottom.</summary>
public sealed class ChallengeCardLayout : MonoBehaviour
{
    public UIDistanceView Ink = null!;
    public RectTransform Percent = null!;
    public RectTransform Line = null!;

    private bool? _inkShown;

    protected override void LateUpdate()
    {
        bool shown = Ink.IsVisible;
        if (shown == _inkShown)
            return;
        _inkShown = shown;
        float bottom = shown ? ChallengeCard.InkHeight + 4 : ChallengeCard.InkHeight / 2 + 4;
        Percent.offsetMin = new Vector2(Percent.offsetMin.x, bottom);
        Percent.offsetMax = new Vector2(Percent.offsetMax.x, bottom + ChallengeCard.PercentHeight);
        Line.anchoredPosition = new Vector2(Line.anchoredPosition.x, bottom + ChallengeCard.PercentHeight + 4);
    }
}
