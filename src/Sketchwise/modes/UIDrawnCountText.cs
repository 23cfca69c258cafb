using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>Marks the label under the curtain that shows the word count.</summary>
public class UIDrawnCountText : MonoBehaviour
{
}
