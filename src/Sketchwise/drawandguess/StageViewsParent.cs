using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>Marks the area under which the stages make their views.</summary>
public class StageViewsParent : MonoBehaviour
{
}
