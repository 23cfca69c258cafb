/*
 * Builds small UI trees, lets Host.Step run the layout, and compares the resulting world
 * rectangles with values worked out by hand. Rectangles are given by their lower-left corner with
 * y pointing up, so groups that fill from the top start at the highest y and work down. Assertions
 * must follow the step, since the groups and the fitter have their results only then.
 */
using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Fact]
    public void RootCanvasIsTheReferenceResolutionAndAnchorsStretchChildren()
    {
        var panel = UiFactory.Rect(Root, "Panel", new Vector2(0.25f, 0), new Vector2(0.75f, 1));
        // The anchors give x 480..1440 and the full height. Moving each edge inwards by its offset
        // gives x 490..1430 and y 20..1060.
        panel.offsetMin = new Vector2(10, 20);
        panel.offsetMax = new Vector2(-10, -20);
        Host.Step();

        AssertRect(new Rect(0, 0, 1920, 1080), WorldRect(Root));
        AssertRect(new Rect(490, 20, 940, 1040), WorldRect(panel));
    }

    [Fact]
    public void VerticalGroupStacksActiveChildrenFromTheTopInSiblingOrder()
    {
        var column = UiFactory.Column(Root, "Column", spacing: 10, padding: 20);
        At(column.rectTransform, 100, 100, 400, 600);
        var a = Sized(column.transform, "A", 50);
        var hidden = Sized(column.transform, "Hidden", 70);
        var b = Sized(column.transform, "B", 80);
        var free = Sized(column.transform, "Free", 30);
        // An ignored child takes no place in the stack and keeps the rectangle set by At, counted
        // from the column's corner: 100 + 5 = 105.
        free.GetComponent<LayoutElement>()!.ignoreLayout = true;
        At(free, 5, 5, 30, 30);
        var c = Sized(column.transform, "C", 40);
        hidden.gameObject.SetActive(false);
        // Makes the stacking order B, A, C although A was created first. The inactive child must
        // leave neither its height nor a gap behind.
        b.SetSiblingIndex(0);
        Host.Step();

        // Top of the column is y = 700; padding 20, then B (80), 10, A (50), 10, C (40); width fills the padding box.
        AssertRect(new Rect(120, 600, 360, 80), WorldRect(b));
        AssertRect(new Rect(120, 540, 360, 50), WorldRect(a));
        AssertRect(new Rect(120, 490, 360, 40), WorldRect(c));
        AssertRect(new Rect(105, 105, 30, 30), WorldRect(free));
    }

    [Fact]
    public void HorizontalGroupSharesExtraWidthByFlexibleWeights()
    {
        var row = UiFactory.Row(Root, "Row", spacing: 20);
        // With forced expansion off, the spare width goes by flexibleWidth alone and the fixed
        // child stays at 200.
        row.childForceExpandWidth = false;
        At(row.rectTransform, 0, 0, 1000, 100);
        var fixedOne = UiFactory.Rect(row.transform, "Fixed", Vector2.zero, Vector2.one);
        UiFactory.Size(fixedOne, width: 200);
        var one = UiFactory.Rect(row.transform, "One", Vector2.zero, Vector2.one);
        one.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1;
        var three = UiFactory.Rect(row.transform, "Three", Vector2.zero, Vector2.one);
        three.gameObject.AddComponent<LayoutElement>().flexibleWidth = 3;
        Host.Step();

        // 1000 - 200 - 2 × 20 = 760 shared 1 : 3.
        AssertRect(new Rect(0, 0, 200, 100), WorldRect(fixedOne));
        // One part is 760 / 4 = 190, starting at 200 + 20 = 220. The other child gets 3 × 190 =
        // 570, starting at 220 + 190 + 20 = 430.
        AssertRect(new Rect(220, 0, 190, 100), WorldRect(one));
        AssertRect(new Rect(430, 0, 570, 100), WorldRect(three));
    }

    [Fact]
    public void GridFillsRowsLeftToRightFromTheTop()
    {
        var grid = UiFactory.Grid(Root, "Grid", new Vector2(100, 50), new Vector2(10, 5));
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.padding = new RectOffset(4, 4, 6, 6);
        At(grid.rectTransform, 0, 0, 500, 300);
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.Rect(grid.transform, "Cell" + i, Vector2.zero, Vector2.one)).ToList();
        Host.Step();

        // The first row's bottom is 300 - 6 - 50 = 244. Cell 2 starts at 4 + 2 × (100 + 10) = 224.
        // Cell 4 is the second in the next row, at x 4 + 110 = 114 and y 244 - 50 - 5 = 189.
        AssertRect(new Rect(4, 244, 100, 50), WorldRect(cells[0]));
        AssertRect(new Rect(224, 244, 100, 50), WorldRect(cells[2]));
        AssertRect(new Rect(114, 189, 100, 50), WorldRect(cells[4]));
        // Axis 1 is the vertical one, and five cells in three columns make two rows.
        Assert.Equal(6 + 50 + 5 + 50 + 6, LayoutUtility.GetPreferredSize(grid.rectTransform, 1), 3);
    }

    [Fact]
    public void ContentSizeFitterGrowsWithItsGroupsChildrenAndLabelsReportTheirTextSize()
    {
        var content = UiFactory.Column(Root, "Content", spacing: 4);
        content.rectTransform.anchorMin = new Vector2(0, 1);
        content.rectTransform.anchorMax = new Vector2(0, 1);
        content.rectTransform.pivot = new Vector2(0, 1);
        // The height of 10 is only a start that the fitter has to replace. With anchors and pivot
        // at the top left, the upper edge stays put as the column grows.
        content.rectTransform.sizeDelta = new Vector2(300, 10);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
            Sized(content.transform, "Row" + i, 30);
        var label = UiFactory.Label(content.transform, "Label", "one line", 28);
        Host.Step();

        float lineHeight = Theme.Font.Primary.LineHeightAt(28);
        // Four children have three gaps between them: 90 for the rows, 12 for the gaps and one
        // line of text for the label.
        Assert.Equal(3 * 30 + 3 * 4 + lineHeight, content.rectTransform.rect.height, 3);
        Assert.True(label.PreferredWidth > 50 && label.PreferredWidth < 300, $"label width {label.PreferredWidth}");
    }

    /// <summary>
    /// The height is carried by a LayoutElement that UiFactory.Size puts on the object, so a test
    /// can fetch that component to change it.
    /// </summary>
    private static RectTransform Sized(Transform parent, string name, float height)
    {
        var rt = UiFactory.Rect(parent, name, Vector2.zero, Vector2.one);
        UiFactory.Size(rt, height: height);
        return rt;
    }
}
