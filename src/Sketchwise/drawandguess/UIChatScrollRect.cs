using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>Marks the chat's scroll view.</summary>
public class UIChatScrollRect : MonoBehaviour
{
}
