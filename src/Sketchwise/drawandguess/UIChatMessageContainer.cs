using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>Marks the parent of the chat's message rows.</summary>
public class UIChatMessageContainer : MonoBehaviour
{
}
