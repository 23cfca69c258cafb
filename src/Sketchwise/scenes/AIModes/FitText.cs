using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// Keeps a label inside its box: a long word is set smaller instead of running out of it. A wrapping label
/// (<see cref="Wrap"/>) is set smaller until its lines fit the box's height.
/// </summary>
public sealed class FitText : MonoBehaviour
{
    public float MaxSize = Theme.TitleText;
    public float MinSize = Theme.SmallText;
    public bool Wrap;

    private TextLabel _label = null!;
    private string? _fitted;
    private float _width;

    protected override void Awake()
    {
        _label = GetComponent<TextLabel>()!;
        _label.enableWordWrapping = Wrap;
    }

    protected override void LateUpdate()
    {
        float width = _label.rectTransform.rect.width;
        if (_label.text == _fitted && width == _width)
            return;
        _fitted = _label.text;
        _width = width;
        _label.fontSize = MaxSize;
        if (Wrap)
        {
            FitLines(width, _label.rectTransform.rect.height);
            return;
        }
        float needed = _label.preferredWidth;
        if (needed > width && needed > 0 && width > 0)
            _label.fontSize = MathF.Max(MinSize, MathF.Floor(MaxSize * width / needed));
    }

    // Two points smaller at a time: a goal text changes a few times a game, not every frame.
    private void FitLines(float width, float height)
    {
        if (width <= 0 || height <= 0)
            return;
        while (_label.fontSize > MinSize && _label.Layout(width).Height > height)
            _label.fontSize = MathF.Max(MinSize, _label.fontSize - 2);
    }
}
