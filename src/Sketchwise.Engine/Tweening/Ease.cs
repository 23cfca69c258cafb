/*
 * Lists easing choices numbered upward from Linear at 0, so reordering changes values.
 */
namespace Sketchwise.Engine.Tweening;

public enum Ease
{
    Linear = 0,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
}
