/*
 * Each late frame derives the pill's colours and scale afresh from the timer, so a stopped timer
 * or refilled time restores the resting look.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>The countdown's pill turns coral and beats during the last seconds.</summary>
public sealed class CountdownBadge : MonoBehaviour
{
    public const float HurrySeconds = 5.5f;

    public TimerHelper Timer = null!;
    public Image Pill = null!;
    public TextLabel Text = null!;
    public Color Normal = Theme.Paper;

    protected override void LateUpdate()
    {
        bool hurry = Timer.GetIsTimerStarted() && Timer.timeRemaining < HurrySeconds;
        Pill.color = hurry ? Theme.Coral : Normal;
        Text.color = hurry ? Color.white : Theme.Ink;
        // The cosine peaks on whole seconds: 3.0 left gives scale 1.06, while 2.5 is clamped to 1.
        float beat = hurry ? 1f + 0.06f * MathF.Max(0f, MathF.Cos(Timer.timeRemaining * MathF.PI * 2f)) : 1f;
        transform.localScale = new Vector3(beat, beat, 1f);
    }
}
