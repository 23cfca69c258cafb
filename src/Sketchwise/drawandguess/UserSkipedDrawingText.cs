using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Vocabulary;

namespace Sketchwise.DrawAndGuess;

/// <summary>The label of the skip notice: the artist's name and the localised "skipped the turn".</summary>
public class UserSkipedDrawingText : MonoBehaviour
{
    public TextLabel? Label { get; private set; }

    protected override void Awake() => Label = GetComponent<TextLabel>();

    public void SetText(string? nickname)
    {
        Label ??= GetComponent<TextLabel>();
        if (Label != null)
            Label.text = (nickname ?? string.Empty) + " " + LocalizationMap.DrawAndGuessScene.TurnSkip.LocalizedValue;
    }
}
