/*
 * Signals failed injection, such as a placeholder factory without a binding.
 */
namespace Sketchwise.Engine.Injection;

public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message) { }

    public InjectionException(string message, Exception inner) : base(message, inner) { }
}
