using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>
/// A panel shown and hidden in place through its canvas group (opacity, interaction, input) and taken out of
/// layout while hidden, so a hidden panel neither shows, nor takes taps, nor leaves a gap.
/// </summary>
public class MonoView : MonoBehaviour
{
    protected CanvasGroup? _canvasGroup;
    protected LayoutElement? _layoutElement;

    public bool IsVisible => _canvasGroup != null && _canvasGroup.alpha > 0f && _canvasGroup.blocksRaycasts;

    /// <summary>A view without its own canvas group starts hidden; one set in the scene keeps its values.</summary>
    protected override void Awake()
    {
        _layoutElement = GetComponent<LayoutElement>();
        _canvasGroup = GetComponent<CanvasGroup>();
        if (_canvasGroup == null)
        {
            _canvasGroup = gameObject.AddComponent<CanvasGroup>();
            SetCanvasGroup(false);
            SetLayout(false);
        }
    }

    protected override void Start()
    {
    }

    public virtual void SetVisible(bool visible)
    {
        SetCanvasGroup(visible);
        SetLayout(visible);
    }

    public void SetCanvasGroupActive(bool flag)
    {
        SetCanvasGroup(flag);
        SetLayout(flag);
    }

    private void SetCanvasGroup(bool visible)
    {
        if (_canvasGroup == null)
            return;
        _canvasGroup.alpha = visible ? 1f : 0f;
        _canvasGroup.interactable = visible;
        _canvasGroup.blocksRaycasts = visible;
    }

    private void SetLayout(bool visible)
    {
        if (_layoutElement != null)
            _layoutElement.ignoreLayout = !visible;
    }
}
