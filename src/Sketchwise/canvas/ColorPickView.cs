using Sketchwise.Foundation;

namespace Sketchwise.Drawing;

/// <summary>The view the colour picker lives in.</summary>
public class ColorPickView : MonoView
{
}
