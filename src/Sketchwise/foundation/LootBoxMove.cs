using Sketchwise.Engine;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>Rocks its object to and fro forever; a click pops it up and shrinks it away.</summary>
public sealed class LootBoxMove : MonoBehaviour
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Start()
    {
        _button?.onClick.AddListener(Pop);
        Tween.Rotate(transform, 13f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void Pop() =>
        Tween.Sequence()
            .Append(Tween.Scale(transform, new Vector3(3f, 3f, 0f), 0.25f))
            .Append(Tween.Scale(transform, new Vector3(0.01f, 0.01f, 0f), 0.1f));
}
