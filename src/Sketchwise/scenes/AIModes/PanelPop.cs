using Sketchwise.Engine;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// A round-result panel's show: it pops in when activated, stays a moment and fades out, then deactivates.
/// A panel that pops hides its siblings first, so two results never stack.
/// </summary>
public sealed class PanelPop : MonoBehaviour
{
    public float HoldSeconds = 1.4f;

    /// <summary>Shows the word to draw now (the next-word panel), read when the panel shows.</summary>
    public TextLabel? CurrentWordLabel;

    private CanvasGroup _group = null!;
    private Sequence? _show;

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        foreach (Transform sibling in transform.parent!)
        {
            if (sibling != transform && sibling.GetComponent<PanelPop>() != null)
                sibling.gameObject.SetActive(false);
        }
        if (CurrentWordLabel != null && gameObject.scene.FindObjectOfType<WhatToDrawManager>(true) is { } words)
            CurrentWordLabel.text = words.WhatToDrawData.TranslatedKeyValue;

        _show?.Kill();
        _group.alpha = 1f;
        _group.blocksRaycasts = false;
        transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        _show = Tween.Sequence(this)
            .Append(Tween.Scale(transform, 1f, 0.28f).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(Tween.Fade(_group, 0f, 0.3f))
            .AppendCallback(() => gameObject.SetActive(false));
    }

    protected override void OnDisable()
    {
        _show?.Kill();
        _show = null;
    }
}
