/*
 * Caches the text label of its own object in Awake and throws without one, so SetText works only
 * after Awake.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>The commentary's caption label.</summary>
public class PredictText : MonoBehaviour
{
    public TextLabel Text { get; private set; } = null!;

    protected override void Awake() =>
        Text = GetComponent<TextLabel>() ?? throw new InvalidOperationException("PredictText needs a text label on its object");

    public void SetText(string text) => Text.text = text;
}
