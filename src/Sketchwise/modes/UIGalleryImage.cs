using Sketchwise.Engine;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>
/// One thumbnail of the gallery: a raw image on its own object or, framed by a card, on a child. Thumbnails fade in
/// one after the other.
/// </summary>
public class UIGalleryImage : MonoBehaviour
{
    public const float FadeSeconds = 0.25f;
    public const float FadeStagger = 0.04f;

    public RawImage? RawImage { get; private set; }

    protected override void Awake()
    {
        RawImage = GetComponentInChildren<RawImage>(true);
        if (GetComponent<CanvasGroup>() is { } group)
            group.alpha = 0f;
    }

    protected override void Start()
    {
        if (GetComponent<CanvasGroup>() is not { } group)
            return;
        Tween.Sequence(this)
            .AppendInterval(FadeStagger * transform.GetSiblingIndex())
            .Append(Tween.Fade(group, 1f, FadeSeconds))
            .SetUpdate(true);
    }

    public void SetImage(Texture2D texture)
    {
        RawImage ??= GetComponentInChildren<RawImage>(true);
        if (RawImage != null)
            RawImage.texture = texture;
    }
}
