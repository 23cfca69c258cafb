using Sketchwise.Engine;

namespace Sketchwise.Menu;

/// <summary>Quits the game; the scene wires it to its button.</summary>
public sealed class UIQuitAppBtn : MonoBehaviour
{
    public void QuitGame() => Application.Quit();
}
