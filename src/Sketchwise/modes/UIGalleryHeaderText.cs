/*
 * Writes the localised gallery caption, a space and the given word into the label on its own
 * object.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>The gallery's header: "How others drew:" and the word.</summary>
public class UIGalleryHeaderText : MonoBehaviour
{
    private TextLabel? _text;

    protected override void Awake() => _text = GetComponent<TextLabel>();

    public void SetText(string className)
    {
        // Looked up again because SetText can reach an inactive header whose Awake has not run
        // yet.
        _text ??= GetComponent<TextLabel>();
        if (_text != null)
            _text.text = LocalizationMap.Shared.UserDrawings.LocalizedValue + " " + className;
    }
}
