/*
 * Polls the cycle found in Awake on each late frame and rewrites the label only when the number
 * differs from the one last shown, which spares formatting a string every frame.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>The side card's figure: the word's number of six in blitz draw, else the words recognised so far.</summary>
public sealed class GameProgressText : MonoBehaviour
{
    public TextLabel Figure = null!;

    private AIModeMainCycle _cycle = null!;
    /// <summary>
    /// No count from zero up equals -1, so the first late frame writes the figure even for 0.
    /// </summary>
    private int _shown = -1;

    protected override void Awake() => _cycle = SceneLookup.On<AIModeMainCycle>(gameObject.scene, "Main");

    protected override void LateUpdate()
    {
        int value = _cycle is DrawWithTimerMain blitz ? blitz.CurrentDrawnCount : _cycle.CorrectAnswersCount;
        if (value == _shown)
            return;
        _shown = value;
        Figure.text = _cycle is DrawWithTimerMain
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, DrawWithTimerMain.TARGET_DRAW_COUNT)
            : value.ToString(CultureInfo.InvariantCulture);
    }
}
