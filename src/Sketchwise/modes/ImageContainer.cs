using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>Marks the parent of a gallery's thumbnails.</summary>
public class ImageContainer : MonoBehaviour
{
}
