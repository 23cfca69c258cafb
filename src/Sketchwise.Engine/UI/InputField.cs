/*
 * Keeps an editable string, a caret index and a focus flag, and mirrors them into a label, a
 * placeholder and a caret image. A click goes through ActivateInputField to selection and
 * OnSelect, which starts the edit; OnUpdateSelected then turns keys into changes, and OnDeselect
 * ends it through DeactivateInputField. Text changes, typed or assigned, go through SetText, which
 * applies the limit, keeps the caret in range, calls Refresh and only then raises onValueChanged.
 * The caret image is created at the first focus and is blinked and moved by Update.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>
/// A one-line text entry: a click focuses it, typed text goes in at the caret, Enter submits (and presses the
/// form's <see cref="submitButton"/> when there is one), Tab and Shift+Tab move to the next or previous field of
/// the same canvas, a click elsewhere ends the edit. Passwords and PINs are shown as asterisks.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private string _text = "";
    /// <summary>
    /// Index of the character the caret stands before, from 0 to the text's length inclusive.
    /// </summary>
    private int _caret;
    private bool _focused;
    private Image? _caretImage;

    public TextLabel? textComponent;
    public Graphic? placeholder;
    public ContentType contentType = ContentType.Standard;
    public int characterLimit;
    public bool readOnly;
    public char asteriskChar = '*';

    /// <summary>The button of the field's form that Enter presses, as a click would (when it can be clicked).</summary>
    public Button? submitButton;

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onSubmit { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();

    public bool isFocused => _focused;

    /// <summary>Whether a text field has the keys (shortcuts that stand for buttons leave typing alone).</summary>
    public static bool AnyHasKeys =>
        EventSystem.current.currentSelectedGameObject is { } selected && selected != null
        && selected.GetComponent<InputField>() is { isFocused: true };

    public string text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>
    /// Text over the limit is cut at the end. Handlers run last, so they see the new text already
    /// stored and shown.
    /// </summary>
    private void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        // Equal text raises no event, so a handler that assigns the same value back does not set
        // off another round. The label is still refreshed.
        if (value == _text)
        {
            Refresh();
            return;
        }
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Refresh();
        if (notify)
            onValueChanged.Invoke(_text);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (_caretImage is not null && _caretImage != null)
        {
            // Twice the time, cut to a whole number, flips parity every half second: 1.2 s gives 2
            // and shows the caret, 1.7 s gives 3 and hides it.
            bool blinkOn = ((int)(Time.unscaledTime * 2)) % 2 == 0;
            _caretImage.enabled = _focused && blinkOn;
            PlaceCaret();
        }
    }

    public void ActivateInputField()
    {
        if (!IsInteractable())
            return;
        EventSystem.current.SetSelectedGameObject(gameObject);
        // Covers a field that is selected but not focused, as after a direct DeactivateInputField
        // call, which leaves the selection alone. If selecting has already focused it, this is
        // skipped.
        if (!_focused)
            OnSelect();
    }

    public void DeactivateInputField()
    {
        if (!_focused)
            return;
        // Cleared before Refresh, which reads it for the alignment and placeholder, and before the
        // event, so handlers see the edit as over. The check above keeps onEndEdit to one call per
        // edit.
        _focused = false;
        Refresh();
        onEndEdit.Invoke(_text);
    }

    public void OnSelect()
    {
        if (_focused || !IsInteractable())
            return;
        _focused = true;
        _caret = _text.Length;
        EnsureCaret();
        Refresh();
    }

    public void OnDeselect() => DeactivateInputField();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            ActivateInputField();
    }

    /// <summary>
    /// Handles caret keys and Delete first, then Escape and Tab, which return before the typed
    /// characters are read, so nothing typed in that frame reaches the field being left.
    /// </summary>
    public void OnUpdateSelected()
    {
        if (!_focused || readOnly)
            return;
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            caretPosition = _caret - 1;
        if (Input.GetKeyDown(KeyCode.RightArrow))
            caretPosition = _caret + 1;
        if (Input.GetKeyDown(KeyCode.Home))
            _caret = 0;
        if (Input.GetKeyDown(KeyCode.End))
            _caret = _text.Length;
        if (Input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length)
        {
            int at = _caret;
            SetText(_text.Remove(at, 1), true);
            _caret = at;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            EventSystem.current.SetSelectedGameObject(null);
            return;
        }
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            FocusNext(Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? -1 : 1);
            return;
        }
        foreach (char c in Input.inputString)
        {
            if (c == '\b')
            {
                if (_caret > 0)
                {
                    // SetText only clamps the caret and does not move it with the edit, so the new
                    // index is worked out first and stored afterwards. With "abcd" and the caret
                    // at 2, Backspace removes index 1 and leaves "acd" with the caret at 1.
                    int at = _caret - 1;
                    SetText(_text.Remove(at, 1), true);
                    _caret = at;
                }
            }
            else if (c == '\n' || c == '\r')
            {
                // Submit handlers get the text first, then the selection is dropped, and the
                // button is pressed last. Characters after the line break are discarded.
                onSubmit.Invoke(_text);
                EventSystem.current.SetSelectedGameObject(null);
                if (UiSystem.IsReachable(submitButton))
                    submitButton!.onClick.Invoke();
                return;
            }
            else if (Accepts(c))
            {
                // Without this check a full field would still change: with a limit of 4, typing x
                // after the a of "abcd" would insert it and SetText would cut the d. Skipping only
                // this character lets a later Backspace or Enter still work.
                if (characterLimit > 0 && _text.Length >= characterLimit)
                    continue;
                int at = _caret;
                SetText(_text.Insert(at, c.ToString()), true);
                _caret = at + 1;
            }
        }
    }

    // The fields a player could click on the same canvas, in tree order, wrapping round at either end.
    private void FocusNext(int step)
    {
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        // This field passes the filter whatever its state, so that its own index can be found as
        // the starting point.
        var fields = FindObjectsOfType<InputField>()
            .Where(f => f == this || f.isActiveAndEnabled && f.IsInteractable() && !f.readOnly && f.GetComponentInParent<Canvas>()?.rootCanvas == canvas)
            .ToList();
        var at = fields.IndexOf(this);
        if (fields.Count < 2 || at < 0)
            return;
        // Adding the count keeps the remainder from going negative: stepping back from 0 among 3
        // fields gives (0 - 1 + 3) % 3 = 2.
        fields[(at + step + fields.Count) % fields.Count].ActivateInputField();
    }

    /// <summary>
    /// Filters typed characters only; text assigned from code is not checked here. The number types
    /// judge a character against the current text and caret, so a minus sign passes only at the
    /// very start and only once, and PINs take none.
    /// </summary>
    private bool Accepts(char c)
    {
        if (char.IsControl(c))
            return false;
        return contentType switch
        {
            ContentType.IntegerNumber or ContentType.Pin => char.IsDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-') && contentType == ContentType.IntegerNumber),
            ContentType.DecimalNumber => char.IsDigit(c) || (c == '.' && !_text.Contains('.')) || (c == '-' && _caret == 0 && !_text.Contains('-')),
            ContentType.Alphanumeric => char.IsLetterOrDigit(c),
            ContentType.EmailAddress => !char.IsWhiteSpace(c),
            _ => true,
        };
    }

    /// <summary>What the text component shows: the text, or asterisks for passwords and PINs.</summary>
    public string DisplayText =>
        contentType is ContentType.Password or ContentType.Pin ? new string(asteriskChar, _text.Length) : _text;

    /// <summary>
    /// The label's alignment as it stood at the first Refresh, kept so it can be restored after an
    /// overflow has switched it to the right.
    /// </summary>
    private TextAnchor? _ownAlignment;

    private void Refresh()
    {
        if (textComponent is not null && textComponent != null)
        {
            textComponent.text = DisplayText;
            // While typing past the field's width, the end of the text (where the caret is) stays in view.
            _ownAlignment ??= textComponent.alignment;
            // Read after the label got its new text, so the width belongs to what is shown now.
            bool overflows = _focused && textComponent.PreferredWidth > textComponent.rectTransform.rect.width;
            textComponent.alignment = overflows ? TextAnchor.MiddleRight : _ownAlignment.Value;
        }
        if (placeholder is not null && placeholder != null)
            placeholder.enabled = _text.Length == 0 && !_focused;
    }

    private void EnsureCaret()
    {
        // One caret serves every later focus, and without a label there is nothing to attach it
        // to.
        if (textComponent is null || textComponent == null || (_caretImage is not null && _caretImage != null))
            return;
        var go = new GameObject("Caret", typeof(RectTransform));
        go.transform.SetParent(textComponent.transform, false);
        _caretImage = go.AddComponent<Image>();
        _caretImage.color = textComponent.color;
        // The caret lies over the label, so it must not catch clicks, and ignoreLayout below keeps
        // layout groups from placing it.
        _caretImage.raycastTarget = false;
        var le = go.AddComponent<LayoutElement>();
        le.ignoreLayout = true;
    }

    private void PlaceCaret()
    {
        if (textComponent is null || _caretImage is null || _caretImage == null)
            return;
        var label = textComponent;
        var rect = label.rectTransform.rect;
        var shown = DisplayText;
        var before = shown[..Math.Min(_caret, shown.Length)];
        // Measures the shown string, so in a password the caret follows the asterisks, which match
        // the text in number.
        float prefix = TextLayout.Measure(before, label.Font, label.fontSize);
        float whole = TextLayout.Measure(shown, label.Font, label.fontSize);
        // The alignment's remainder by 3 is its column: 0 left, 1 centre, 2 right.
        int column = (int)label.alignment % 3;
        float start = column switch { 0 => rect.xMin, 1 => rect.center.x - whole / 2, _ => rect.xMax - whole };
        float height = label.Font.Primary.LineHeightAt(label.fontSize);
        var caret = (RectTransform)_caretImage.transform;
        caret.anchorMin = caret.anchorMax = new Vector2(0.5f, 0.5f);
        caret.pivot = new Vector2(0.5f, 0.5f);
        caret.sizeDelta = new Vector2(3, height);
        // Taken from the rect's centre, where the caret is anchored; 1.5 is half its width, so its
        // left edge meets the text before it. Centred text 80 wide with 30 before the caret gives
        // -40 + 30 + 1.5 = -8.5.
        caret.anchoredPosition = new Vector2(start + prefix + 1.5f - rect.center.x, 0);
    }
}
