/*
 * Keeps a whole number and mirrors it into the TextLabel on the same object; Init looks that label
 * up, so before Init the count can change without any text changing.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>A counter label: hints or skips left.</summary>
public class CounterText : MonoBehaviour
{
    private int _count;
    private TextLabel? _tmp_text;

    public int Count => _count;

    public void Init(int count)
    {
        _tmp_text = GetComponent<TextLabel>();
        // Comes after the lookup so that the starting number reaches the label.
        SetCount(count);
    }

    public void SetCount(int count)
    {
        _count = count;
        if (_tmp_text != null)
            _tmp_text.text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One less, never below 0.</summary>
    public void DecrementCount()
    {
        if (_count != 0)
            SetCount(_count - 1);
    }
}
