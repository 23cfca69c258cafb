using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>Marks the image of an end-grid cell's button that shows the player's drawing.</summary>
public class UIUserImageBtn : MonoBehaviour
{
}
