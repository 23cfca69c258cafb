using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>Tells a canvas how to size itself from an imitated image of the scene's layout.</summary>
public class SizeAdapter : MonoBehaviour
{
    public enum AdaptMode
    {
        DoNotAdapt = 0,
        Scale = 1,
        Decrease = 2,
    }

    public AdaptMode adaptMode = AdaptMode.DoNotAdapt;

    /// <summary>The image whose size and position the canvas copies.</summary>
    public Image? imitatedImage;

    public AdaptMode CurrentAdaptMode => adaptMode;

    public float Width => ImitatedRect.rect.width;

    public float Height => ImitatedRect.rect.height;

    public float PosX => ImitatedRect.localPosition.x;

    public float PosY => ImitatedRect.localPosition.y;

    public float Scale => transform.localScale.x;

    private RectTransform ImitatedRect =>
        (RectTransform)(imitatedImage ?? throw new InvalidOperationException($"{name}: the size adapter has no imitated image.")).transform;
}
