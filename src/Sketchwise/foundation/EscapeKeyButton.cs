using Sketchwise.Engine;

namespace Sketchwise.Foundation;

/// <summary>
/// Marks the button the Esc key presses in its scene: the one that opens the pause view, or, where the scene has
/// no pause, the one that goes back. Esc presses it only while the player could click it.
/// </summary>
public sealed class EscapeKeyButton : MonoBehaviour
{
}
