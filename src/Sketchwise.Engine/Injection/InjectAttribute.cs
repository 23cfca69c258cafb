namespace Sketchwise.Engine.Injection;

/// <summary>Marks a field, property, method (usually Construct) or constructor the container fills.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>When set, a missing binding leaves the member as it is instead of failing.</summary>
    public bool Optional { get; set; }
}
