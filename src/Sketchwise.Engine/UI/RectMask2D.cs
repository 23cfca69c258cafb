namespace Sketchwise.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its subtree to its rect (a scroll view's viewport).</summary>
public class RectMask2D : MonoBehaviour
{
}
