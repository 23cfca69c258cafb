/*
 * Carries the state of one coroutine between frames: CoroutineRunner.Step records what was yielded
 * in the wait fields, and Ready reads them to decide when to resume.
 */
using System.Collections;

namespace Sketchwise.Engine;

/// <summary>A running coroutine; yield it from another coroutine to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly MonoBehaviour? owner;
    internal readonly IEnumerator root;
    /// <summary>
    /// Nested enumerators, innermost on top; the coroutine ends when this runs empty.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal int yieldFrame;
    /// <summary>
    /// Negative infinity means no timed wait.
    /// </summary>
    internal float resumeAt = float.NegativeInfinity;
    internal CustomYieldInstruction? custom;
    internal Coroutine? waitFor;
    internal Task? waitTask;
    internal bool endOfFrame;

    internal Coroutine(MonoBehaviour? owner, IEnumerator routine)
    {
        this.owner = owner;
        root = routine;
        stack.Push(routine);
    }

    public bool isDone { get; internal set; }
}
