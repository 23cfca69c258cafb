namespace Sketchwise.Engine.UI;

/// <summary>Children in a column from the top, in sibling order.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
