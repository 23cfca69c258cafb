using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.AIModes;

/// <summary>Keeps a one-line label inside its box: a long word is set smaller instead of running out of it.</summary>
public sealed class FitText : MonoBehaviour
{
    public float MaxSize = Theme.TitleText;
    public float MinSize = Theme.SmallText;

    private TextLabel _label = null!;
    private string? _fitted;
    private float _width;

    protected override void Awake()
    {
        _label = GetComponent<TextLabel>()!;
        _label.enableWordWrapping = false;
    }

    protected override void LateUpdate()
    {
        float width = _label.rectTransform.rect.width;
        if (_label.text == _fitted && width == _width)
            return;
        _fitted = _label.text;
        _width = width;
        _label.fontSize = MaxSize;
        float needed = _label.preferredWidth;
        if (needed > width && needed > 0 && width > 0)
            _label.fontSize = MathF.Max(MinSize, MathF.Floor(MaxSize * width / needed));
    }
}
