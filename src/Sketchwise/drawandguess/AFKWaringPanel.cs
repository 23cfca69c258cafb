using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>An idle warning panel without behaviour of its own.</summary>
public class AFKWaringPanel : MonoBehaviour
{
}
