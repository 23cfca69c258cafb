using Sketchwise.Engine;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// The commentary's speech bubble: hidden while the caption is empty, it pops a little at every new phrase. A
/// new game or word starts with no caption, and so does a word that ends unrecognised (a recognised one is
/// announced right after its round end).
/// </summary>
public sealed class CaptionBubble : MonoBehaviour
{
    public TextLabel Caption = null!;

    private CanvasGroup _group = null!;
    private string _shown = "";

    private AIModeMainCycle? _cycle;
    private StartGameBtn? _start;

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _group.alpha = 0f;
        _group.blocksRaycasts = false;
        var scene = gameObject.scene;
        _cycle = SceneLookup.TryInChildrenOf<AIModeMainCycle>(scene, "Main");
        _start = scene.FindWithTag(nameof(Constants.Tags.FrontCanvas))?.GetComponentInChildren<StartGameBtn>(true);
        if (_cycle != null)
            _cycle.RoundEndNotify += OnRoundEnd;
        if (_start != null)
            _start.StartGameNotify += OnStart;
    }

    protected override void OnDestroy()
    {
        if (_cycle != null)
            _cycle.RoundEndNotify -= OnRoundEnd;
        if (_start != null)
            _start.StartGameNotify -= OnStart;
    }

    private void OnRoundEnd(object? sender, RoundEndArgs e)
    {
        if (!e.IsAnswerCorrect)
            Caption.text = "";
    }

    private void OnStart(object? sender, StartGameBtn.StartGameArgs e) => Caption.text = "";

    protected override void LateUpdate()
    {
        var text = Caption.text;
        if (text == _shown)
            return;
        _shown = text;
        Tween.Kill(this);
        if (string.IsNullOrEmpty(text))
        {
            Tween.Fade(_group, 0f, 0.2f);
            return;
        }
        _group.alpha = 1f;
        transform.localScale = new Vector3(0.94f, 0.94f, 1f);
        Tween.Sequence(this).Append(Tween.Scale(transform, 1f, 0.18f).SetEase(Ease.OutBack));
    }
}
