/*
 * Checks colour conversion, rounding, random ranges and rectangles against fixed inputs. Nothing
 * here needs a running world, so the class has no engine base and steps no frames. The random
 * generator is shared state, and the test that uses it seeds it first.
 */
namespace Sketchwise.Engine.Tests;

public class MathsTests
{
    [Theory]
    [InlineData(0.5f, 128)]          // 127.5 ties to even
    [InlineData(0.501960814f, 128)]  // 128/255
    [InlineData(1.5f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.0019607844f, 0)]   // 0.5 ties to even → 0
    [InlineData(0.005882353f, 2)]    // 1.5 → 2
    public void FloatColourBecomesBytesByRoundingTiesToEven(float c, byte expected)
    {
        // The implicit conversion scales by 255, rounds and clamps: 0.5 gives 127.5 and so 128,
        // while -0.2 ends at 0.
        Color32 b = new Color(c, c, c, c);
        Assert.Equal(expected, b.r);
        Assert.Equal(expected, b.a);
    }

    [Fact]
    public void ByteColourBecomesFloatByDividing()
    {
        Color c = new Color32(51, 0, 255, 128);
        Assert.Equal(51 / 255f, c.r);
        Assert.Equal(1f, c.b);
        Assert.Equal(128 / 255f, c.a);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    public void RoundToIntTiesToEven(float v, int expected) => Assert.Equal(expected, Mathf.RoundToInt(v));

    [Fact]
    public void RandomRangeKeepsItsBounds()
    {
        Random.InitState(7);
        for (var i = 0; i < 1000; i++)
        {
            // The integer upper bound is exclusive, so 3 may not appear. An empty range such as
            // (5, 5) returns its lower bound.
            var n = Random.Range(0, 3);
            Assert.InRange(n, 0, 2);
            Assert.InRange(Random.Range(1f, 2f), 1f, 2f);
        }
        Assert.Equal(5, Random.Range(5, 5));
    }

    [Fact]
    public void RectContainsIsHalfOpen()
    {
        var r = new Rect(0, 0, 10, 10);
        Assert.True(r.Contains(new Vector2(0, 0)));
        Assert.False(r.Contains(new Vector2(10, 5)));
        Assert.Equal(new Vector2(5, 5), r.center);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.2f, 0.6f, 0.4f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void HsvRoundTrip(float r, float g, float b)
    {
        Color.RGBToHSV(new Color(r, g, b), out var h, out var s, out var v);
        var back = Color.HSVToRGB(h, s, v);
        // Compared to four decimals because the trip through floats may lose the last bits. The
        // grey case has no saturation, so its hue must not matter.
        Assert.Equal(r, back.r, 4);
        Assert.Equal(g, back.g, 4);
        Assert.Equal(b, back.b, 4);
    }
}
