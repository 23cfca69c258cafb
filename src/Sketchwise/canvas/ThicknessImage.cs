using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Marks the preview image inside the thickness view.</summary>
public class ThicknessImage : MonoBehaviour
{
}
