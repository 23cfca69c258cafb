/*
 * Keeps a running average of the unscaled frame time and shows its inverse, rounded up.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>Development aid: a smoothed frames-per-second readout.</summary>
public sealed class FPSService : MonoBehaviour
{
    public TextLabel? fpsText;

    private float _deltaTime;

    public float SmoothedFrameTime => _deltaTime;

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame time: 0.020 followed by 0.030 gives 0.021.
        _deltaTime += (Time.unscaledDeltaTime - _deltaTime) * 0.1f;
        if (fpsText != null && _deltaTime > 0f)
            fpsText.text = Mathf.CeilToInt(1f / _deltaTime).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
