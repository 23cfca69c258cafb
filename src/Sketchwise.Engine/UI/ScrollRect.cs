using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>
/// Scrolls its content inside a clipping viewport by dragging and by the wheel. Vertical position 1 is the top,
/// 0 the bottom; with <see cref="snapToBottom"/> content that grows while the view is at the bottom stays there.
/// </summary>
public class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IInitializePotentialDragHandler
{
    private float? _pendingVertical;
    private bool _wasAtBottom = true;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool vertical = true;
    public bool horizontal;
    public bool snapToBottom;
    /// <summary>Pixels scrolled per wheel step.</summary>
    public float scrollSensitivity = 60f;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public RectTransform rectTransform => (RectTransform)transform;

    private RectTransform View => viewport ?? (RectTransform)transform;

    private float Range => content is null ? 0 : MathF.Max(0, content.rect.height - View.rect.height);

    public float verticalNormalizedPosition
    {
        get
        {
            if (_pendingVertical is { } pending)
                return pending;
            float range = Range;
            return range <= 0 || content is null ? 1f : 1f - Mathf.Clamp01(content.anchoredPosition.y / range);
        }
        set
        {
            // Kept until the next layout too: content added just before has no size yet.
            _pendingVertical = Mathf.Clamp01(value);
            Apply(consume: false);
        }
    }

    /// <summary>Shows the end of the content (the newest chat line).</summary>
    public void ScrollToBottom() => verticalNormalizedPosition = 0f;

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = true;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (content is null || eventData.button != PointerEventData.InputButton.Left)
            return;
        float delta = eventData.delta.y / UiSystem.ScaleFactor;
        ScrollBy(delta);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData) => ScrollBy(-eventData.scrollDelta.y * scrollSensitivity);

    private void ScrollBy(float pixels)
    {
        if (content is null || !vertical)
            return;
        _pendingVertical = null;
        var p = content.anchoredPosition;
        float before = p.y;
        p.y = Mathf.Clamp(p.y + pixels, 0, Range);
        content.anchoredPosition = p;
        _wasAtBottom = p.y >= Range - 0.5f;
        if (p.y != before)
            onValueChanged.Invoke(new Vector2(0, verticalNormalizedPosition));
    }

    /// <summary>Called by the layout pass once the content has its size: applies pending positions and clamps.</summary>
    internal void AfterLayout()
    {
        if (content is null)
            return;
        if (snapToBottom && _wasAtBottom && _pendingVertical is null)
            _pendingVertical = 0f;
        Apply(consume: true);
        _wasAtBottom = content.anchoredPosition.y >= Range - 0.5f;
    }

    private void Apply(bool consume)
    {
        if (content is null)
            return;
        var p = content.anchoredPosition;
        float range = Range;
        if (_pendingVertical is { } t)
        {
            p.y = (1 - t) * range;
            if (consume)
                _pendingVertical = null;
        }
        p.y = Mathf.Clamp(p.y, 0, range);
        content.anchoredPosition = p;
    }
}
