namespace Sketchwise.Drawing;

/// <summary>
/// A tool's conflict class: a newly added tool turns off the toggled tools whose group is in its
/// <see cref="IncompatibleWith"/>. Groups are equal when they are of the same class.
/// </summary>
public class ToolGroup
{
    /// <summary>A new list on every read.</summary>
    public virtual List<ToolGroup> IncompatibleWith => [];

    public override int GetHashCode() => GetType().Name.GetHashCode(StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ToolGroup other && other.GetHashCode() == GetHashCode();
}
