/*
 * Keeps the name in the label's own text; without a label, reading gives an empty string and
 * writing does nothing.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The name label of a score row.</summary>
public class UIScoreNickname : MonoBehaviour
{
    private TextLabel? _label;

    private TextLabel? Label => _label ??= GetComponent<TextLabel>();

    public string Nickname
    {
        get => Label?.text ?? string.Empty;
        set
        {
            if (Label != null)
                Label.text = value ?? string.Empty;
        }
    }
}
