/*
 * Keeps the points as the label's text, written and parsed in the invariant culture. Null is
 * written as empty text and reads back as null, as does a missing label.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The points label of a score row.</summary>
public class UIScorePoints : MonoBehaviour
{
    private TextLabel? _label;

    private TextLabel? Label => _label ??= GetComponent<TextLabel>();

    public int? Points
    {
        get => Label != null && int.TryParse(Label.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;
        set
        {
            if (Label != null)
                Label.text = value?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        }
    }
}
