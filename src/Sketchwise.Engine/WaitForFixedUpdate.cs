namespace Sketchwise.Engine;

/// <summary>Resumes in the next frame, like a null yield (fixed steps run at the start of each frame).</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
