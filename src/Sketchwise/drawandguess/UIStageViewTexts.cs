using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The labels of a stage's view that the stage fills at its start (the view template sets them).</summary>
public class UIStageViewTexts : MonoBehaviour
{
    public TextLabel? headline;
    public TextLabel? detail;

    public void Set(string? headlineText, string? detailText = null)
    {
        if (headline != null && headlineText != null)
            headline.text = headlineText;
        if (detail != null && detailText != null)
            detail.text = detailText;
    }
}
