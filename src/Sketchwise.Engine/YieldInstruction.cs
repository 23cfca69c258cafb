namespace Sketchwise.Engine;

/// <summary>Base of the waits a coroutine can yield.</summary>
public abstract class YieldInstruction
{
}
