/*
 * Tells two loop styles apart, with Restart as the zero default.
 */
namespace Sketchwise.Engine.Tweening;

public enum LoopType
{
    Restart = 0,
    Yoyo = 1,
}
