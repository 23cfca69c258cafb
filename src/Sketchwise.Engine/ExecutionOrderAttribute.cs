namespace Sketchwise.Engine;

/// <summary>Orders Awake, OnEnable, Start and the per-frame calls between classes: lower runs first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order) => Order = order;

    public int Order { get; }
}
