using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Foundation.Localization;

/// <summary>
/// Binds a text label to a localised string: the label shows the string's text while the component is
/// enabled and follows every change of the selected locale by itself.
/// </summary>
public class LocalizeStringEvent : MonoBehaviour
{
    private LocalizedString? _stringReference;
    private TextLabel? _target;

    // Listening belongs to the live object: a template's copy starts without the template's subscription.
    [NonSerialized] private bool _listening;

    /// <summary>The label written to; the text label of this object unless set.</summary>
    public TextLabel? Target
    {
        get => _target ??= GetComponent<TextLabel>();
        set => _target = value;
    }

    /// <summary>The bound string; setting it rebinds the label and shows the new text at once.</summary>
    public LocalizedString? StringReference
    {
        get => _stringReference;
        set
        {
            if (ReferenceEquals(value, _stringReference))
                return;
            StopListening();
            _stringReference = value;
            if (isActiveAndEnabled && !gameObject.isTemplate)
            {
                StartListening();
                RefreshString();
            }
        }
    }

    /// <summary>Shows the string's current text, for example after one of its variables changed.</summary>
    public void RefreshString()
    {
        if (_stringReference is null)
            return;
        if (_listening)
            _stringReference.RefreshString();
        else
            Show(_stringReference.GetLocalizedString());
    }

    protected override void OnEnable()
    {
        StartListening();
        RefreshString();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StartListening()
    {
        if (_listening || _stringReference is null)
            return;
        _stringReference.StringChanged += Show;
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening || _stringReference is null)
            return;
        _stringReference.StringChanged -= Show;
        _listening = false;
    }

    private void Show(string text)
    {
        if (Target is { } label)
            label.text = text;
    }
}
