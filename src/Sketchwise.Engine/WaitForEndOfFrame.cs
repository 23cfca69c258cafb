namespace Sketchwise.Engine;

/// <summary>Resumes after this frame's LateUpdate and drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
