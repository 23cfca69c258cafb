using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>Marks the chat's input field.</summary>
public class UIChatInputField : MonoBehaviour
{
}
