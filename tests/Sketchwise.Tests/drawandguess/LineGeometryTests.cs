/*
 * Exercises the measuring of line renderers and the fitting of a drawing to the screen.
 * CalculatedDataFromLineRenderers reduces many points to four bounds, from live lines or from
 * serialisable pieces. PosCalculator, placed on the object that holds the lines, uses such an
 * extent to scale and shift them. The Line helper builds the input, so each expected number can be
 * worked out by hand from the points passed to it.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.DrawAndGuess.Shared;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;
using Sketchwise.Tests.Recognition;

namespace Sketchwise.Tests.DrawAndGuess;

/// <summary>The bounds of line drawings and their fit into the screen above a bottom panel.</summary>
public sealed class LineGeometryTests : HeadlessTest
{
    /// <summary>
    /// Passing no points gives a renderer with an empty position array, which the bounds tests need
    /// as an edge case. The width of 8 makes a change of scale visible: a halved line reads 4.
    /// </summary>
    private static LineRenderer Line(Transform parent, params Vector2[] points)
    {
        var line = UiFactory.Rect(parent, "Line", Vector2.zero, Vector2.zero).gameObject.AddComponent<LineRenderer>();
        line.SetPositions(points.Select(p => new Vector3(p.x, p.y, 0)).ToArray());
        line.startWidth = line.endWidth = 8;
        return line;
    }

    [Theory]
    [InlineData(1f, 2f, 1f, 2f, false)]
    [InlineData(3f, 2f, 2f, 3f, true)]
    [InlineData(2f, 2f, 2f, 2f, true)]
    public void A_tie_extends_a_bound(float oldValue, float newValue, float min, float max, bool minTaken)
    {
        // The flag tells whether the new value was taken. For 2 against 2 both calls report true
        // although the bound keeps its value, so the latest of several equal points counts as the
        // one that set it.
        Assert.Equal((min, minTaken), CalculatedDataFromLineRenderers.TryLetMin(oldValue, newValue));
        Assert.Equal((max, newValue >= oldValue), CalculatedDataFromLineRenderers.TryLetMax(oldValue, newValue));
    }

    [Fact]
    public void The_bounds_of_lines_and_of_serialisable_pieces()
    {
        var root = UiFactory.Canvas().transform;
        // The pointless line in the middle must neither stop the scan nor pull a bound towards
        // zero. The x values are -5, 10 and 2, the y values 3, 7 and -4, which gives -5 to 10 and
        // -4 to 7.
        var lines = new[] { Line(root, new Vector2(-5, 3), new Vector2(10, 7)), Line(root), Line(root, new Vector2(2, -4)) };
        var bounds = new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers(lines);
        Assert.Equal((-5f, 10f, -4f, 7f), (bounds.XMin, bounds.XMax, bounds.YMin, bounds.YMax));
        // The conversion changes the object in place and scales the four bounds alike, so calling
        // it twice would scale twice.
        bounds.ConvertToPixels(2);
        Assert.Equal((-10f, 20f, -8f, 14f), (bounds.XMin, bounds.XMax, bounds.YMin, bounds.YMax));

        var pieces = new List<SerilizableLinePiece>
        {
            new() { LineRenderer = new SerilizableLineRenderer { Positions = [new(1, 1), new(4, -2)] } },
            new() { LineRenderer = new SerilizableLineRenderer { Positions = [new(-3, 9)] } },
        };
        var fromPieces = new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers(pieces);
        Assert.Equal((-3f, 4f, -2f, 9f), (fromPieces.XMin, fromPieces.XMax, fromPieces.YMin, fromPieces.YMax));
        // Lines without points leave nothing to measure.
        Assert.False(new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers([Line(root)]).HasPoints);
    }

    [Fact]
    public void Lines_too_wide_for_the_screen_are_halved_and_placed_in_the_middle()
    {
        // The line below runs from -50 to 150, 200 units on a screen 100 wide, so the factor is
        // 100 / 200 = 0.5 for points and width alike. The screen size is static, hence the reset
        // in the finally block for later tests.
        Screen.SetSize(100, 400);
        try
        {
            var holder = new GameObject("Drawing", typeof(RectTransform));
            var calculator = holder.AddComponent<PosCalculator>();
            var line = Line(holder.transform, new Vector2(-50, 0), new Vector2(150, 100));
            calculator.ConvertFromLR2();
            Assert.Equal(new Vector3(-25, 0, 0), line.GetPosition(0));
            Assert.Equal(new Vector3(75, 50, 0), line.GetPosition(1));
            Assert.Equal(4f, line.startWidth);
            // x: (75 - (-25)) / 2 - 75; y: |50| > |0|, so (50 - 0) / 2 - 50.
            Assert.Equal(new Vector2(-25, -25), line.rectTransform.anchoredPosition);
        }
        finally
        {
            Screen.SetSize(1920, 1080);
        }
    }

    [Fact]
    public void Lines_that_fit_stay_untouched_and_no_lines_is_no_work()
    {
        var holder = new GameObject("Drawing", typeof(RectTransform));
        var calculator = holder.AddComponent<PosCalculator>();
        // With no line under the holder the call has to return quietly instead of measuring an
        // empty set.
        calculator.ConvertFromLR2();
        var line = Line(holder.transform, new Vector2(0, 0), new Vector2(100, 100));
        // An off-centre position acts as a marker: had the calculator centred a drawing that
        // already fits, 7 and 9 would be gone.
        line.rectTransform.anchoredPosition = new Vector2(7, 9);
        calculator.ConvertFromLR2();
        Assert.Equal(new Vector3(100, 100, 0), line.GetPosition(1));
        Assert.Equal(new Vector2(7, 9), line.rectTransform.anchoredPosition);
        Assert.Equal(Screen.width / 10, calculator.CalcCanvasPointsPerWorldPointForX());
    }
}
