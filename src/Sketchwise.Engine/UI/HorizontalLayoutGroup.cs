namespace Sketchwise.Engine.UI;

/// <summary>Children in a row from the left, in sibling order.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
