/*
 * Start takes the camera's orthographic size as the 100% reference, and LateUpdate compares the
 * current size with it, rewriting the label only when the rounded percentage changes.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>Shows how far the drawing camera is zoomed in, as a percentage of its starting view.</summary>
public class ZoomLevelLabel : MonoBehaviour
{
    public Camera? targetCamera;

    private TextLabel? _label;
    private float _startSize;
    /// <summary>
    /// No percentage is negative, so -1 makes the first valid frame write the text.
    /// </summary>
    private int _shown = -1;

    protected override void Awake() => _label = GetComponent<TextLabel>();

    protected override void Start()
    {
        if (targetCamera != null)
            _startSize = targetCamera.orthographicSize;
    }

    protected override void LateUpdate()
    {
        if (_label == null || targetCamera == null || _startSize <= 0f || targetCamera.orthographicSize <= 0f)
            return;
        // A smaller orthographic size is a closer view, so the start size goes on top: 5 at the
        // start and 2.5 now gives 200.
        var percent = (int)MathF.Round(100f * _startSize / targetCamera.orthographicSize);
        if (percent == _shown)
            return;
        _shown = percent;
        _label.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
