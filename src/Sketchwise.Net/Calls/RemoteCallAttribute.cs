namespace Sketchwise.Net.Calls;

/// <summary>
/// Marks a method of a networked behaviour as a remote call. Calls are numbered per class from 0 in
/// declaration order, a subclass continuing after its base; an override is a call of its own only when it
/// carries the attribute again, and then takes a new number.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public abstract class RemoteCallAttribute : Attribute
{
    public abstract RemoteCallKind Kind { get; }
}
