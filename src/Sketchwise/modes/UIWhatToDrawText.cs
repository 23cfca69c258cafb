using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>Writes the word to draw into every label of the scene tagged <c>WhatToDrawText</c>.</summary>
public class UIWhatToDrawText : MonoBehaviour
{
    public TextLabel[] Texts = [];

    protected override void Awake() =>
        Texts = gameObject.scene.FindGameObjectsWithTag(nameof(Constants.Tags.WhatToDrawText))
            .Select(go => go.GetComponent<TextLabel>())
            .OfType<TextLabel>()
            .ToArray();

    public void SetTexts(string text)
    {
        foreach (var label in Texts)
            label.text = text;
    }
}
