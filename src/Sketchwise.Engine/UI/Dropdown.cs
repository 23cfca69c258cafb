/*
 * Keeps an index into options and shows that option's text in the caption. A click opens or closes
 * a list built under the root canvas, and Choose closes it and stores the picked index. Index
 * changes through value, SetValueWithoutNotify and Choose go through Set, which clamps, refreshes
 * the caption and then notifies if asked.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens the list of options over everything else, a click on one chooses it,
/// a click outside closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private GameObject? _list;

    public TextLabel? captionText;
    public List<DropdownOption> options = new();

    public UIEvent<int> onValueChanged { get; } = new();

    public bool IsExpanded => _list is not null && _list != null;

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, false);

    private void Set(int input, bool notify)
    {
        // With three options 7 becomes 2 and -1 becomes 0; with none the index is 0.
        int v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        // An unchanged index raises no event, but the caption is refreshed because the options may
        // have been edited.
        if (v == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = v;
        RefreshShownValue();
        if (notify)
            onValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index without raising onValueChanged, even if it was not 0.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText is not null && captionText != null)
            captionText.text = options.Count > _value ? options[_value].text : "";
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the root canvas, not under this object, so it has to be closed
        // explicitly.
        Hide();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0)
            return;
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null)
            return;
        _list = UiFactory.DropdownList(this, canvas.rectTransform);
    }

    public void Hide()
    {
        if (_list is not null && _list != null)
            Destroy(_list);
        _list = null;
    }

    internal void Choose(int index)
    {
        // Closing first means listeners run with the list already gone.
        Hide();
        value = index;
    }
}
