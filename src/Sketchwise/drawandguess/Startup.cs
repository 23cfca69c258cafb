using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>The scene's start-up hook; the game needs nothing of it at its first frame.</summary>
public class Startup : MonoBehaviour
{
    protected override void Start()
    {
    }
}
