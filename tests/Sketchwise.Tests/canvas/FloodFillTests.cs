/*
 * Checks which pixels a flood fill reaches, using small pictures written as text. Surface turns
 * the text into a drawing surface, FloodFill runs on it from a seed, and Render turns the result
 * back into text to compare. Both helpers flip the rows, because the text starts at the top while
 * the surface's row 0 is the bottom, so seeds are given with y counted upwards.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using ToolName = Sketchwise.Drawing.IPixelColorableTool.ToolName;

namespace Sketchwise.Tests.Drawing;

public class FloodFillTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Ink = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    // '#' painted ink (ordinary pixels), 'L' line-art, '.' white; row 0 of the picture is the top line.
    public static TheoryData<string, string[], int, int, string[]> Cases => new()
    {
        {
            "whole empty canvas", ["....", "....", "...."], 0, 0, ["RRRR", "RRRR", "RRRR"]
        },
        {
            "closed box with a diagonal gap does not leak", [".....", ".###.", ".#.#.", "..##.", "....."], 2, 2,
            [".....", ".###.", ".#R#.", "..##.", "....."]
        },
        {
            "orthogonal gap leaks", [".....", ".###.", ".#.#.", ".#.#.", "....."], 2, 2,
            ["RRRRR", "R###R", "R#R#R", "R#R#R", "RRRRR"]
        },
        {
            "line-art stops the fill", ["..L..", "..L..", "..L.."], 0, 0, ["RRL..", "RRL..", "RRL.."]
        },
        {
            "seed on line-art fills its colour around it but keeps itself", ["LLL", "L.L", "LLL"], 0, 0,
            ["LLL", "L.L", "LLL"]
        },
        {
            "seed on the far edge does nothing", ["...", "..."], 3, 0, ["...", "..."]
        },
        {
            "seed below the surface does nothing", ["...", "..."], 0, -1, ["...", "..."]
        },
    };

    /// <summary>
    /// The fill spreads sideways, up and down but not diagonally. In the diagonal case the seed (2,
    /// 2) has ink on all four sides and only its lower left corner is open, so one pixel is filled;
    /// with the ink below it removed, the fill runs out and around the box. A seed at x = 3 on a
    /// surface 3 wide is already outside.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Fill_cases(string name, string[] before, int x, int y, string[] after)
    {
        var surface = Surface(before);
        new FloodFill(surface).Do(x, y, Red, ToolName.FloodFill);
        Assert.True(Render(surface).SequenceEqual(after), $"{name}: got {string.Join("/", Render(surface))}");
    }

    [Fact]
    public void Line_art_seed_fills_the_connected_region_of_its_own_colour()
    {
        // Line-art pixels are ink coloured; ordinary ink pixels next to the seed are of that colour and get filled.
        var surface = Surface(["#L#", "...", "#.."]);
        // With three rows, y = 2 is the top one, so the seed is the L. The ink at both its sides
        // turns red, the L itself is protected, and the ink at the bottom left is not connected
        // and stays.
        new FloodFill(surface).Do(1, 2, Red, ToolName.FloodFill);
        Assert.Equal(["RLR", "...", "#.."], Render(surface));
    }

    /// <summary>
    /// A filled pixel would still match the seed's colour here, so colour could not mark it as
    /// done. The fill therefore ends after one write, reported as white over white.
    /// </summary>
    [Fact]
    public void Fill_with_the_same_colour_rewrites_only_the_seed()
    {
        var surface = Surface(["...", "..."]);
        var events = new List<TextureDrawingAux.SetPixelArgs>();
        surface.SetPixelNotify += events.Add;
        new FloodFill(surface).Do(1, 1, White, ToolName.FloodFill);
        var e = Assert.Single(events);
        Assert.Equal(new ArrayHistoryChunk.ColorHistoryElement(White, White), e.ColorHistoryElement);
        Assert.Equal(ToolName.FloodFill, e.PixelColorableToolName);
    }

    /// <summary>
    /// The same FloodFill object runs twice over 60,000 pixels, first from the middle and then from
    /// a corner, so anything left over from the first run would show as pixels the second one
    /// missed.
    /// </summary>
    [Fact]
    public void Large_fill_reuses_its_stack_and_covers_everything()
    {
        var surface = new TextureDrawingAux(300, 200);
        var fill = new FloodFill(surface);
        fill.Do(150, 100, Red, ToolName.FloodFill);
        fill.Do(0, 0, Ink, ToolName.FloodFill);
        Assert.All(surface.Pixels, p => Assert.Equal(Ink, p));
    }

    private static TextureDrawingAux Surface(string[] rows)
    {
        var height = rows.Length;
        var width = rows[0].Length;
        var surface = new TextureDrawingAux(width, height);
        var lineArt = new Color32[width * height];
        for (var r = 0; r < height; r++)
            for (var x = 0; x < width; x++)
            {
                var y = height - 1 - r;
                lineArt[x + y * width] = rows[r][x] == 'L' ? Ink : White;
                if (rows[r][x] == '#')
                    surface.StartSetPixelPipeline(x, y, Ink, ToolName.Pencil, true);
            }
        // Line art goes on last, and its white pixels are neither drawn nor protected, so the ink
        // painted above survives wherever the text has no L.
        surface.DrawColoringTexture(0, 0, PixelPipelineTests.Picture(width, height, lineArt));
        return surface;
    }

    private static string[] Render(TextureDrawingAux surface)
    {
        var rows = new string[surface.Height];
        for (var y = 0; y < surface.Height; y++)
        {
            var chars = new char[surface.Width];
            for (var x = 0; x < surface.Width; x++)
            {
                var i = x + y * surface.Width;
                var p = surface.Pixels[i];
                // Line art is tested first because it has the same colour as ink and would
                // otherwise show as '#'. A dot stands for any other colour, not just white.
                chars[x] = surface.CheckIsPixelBelongsToColoring(i) ? 'L'
                    : p.IsEqualTo(Red) ? 'R' : p.IsEqualTo(Ink) ? '#' : '.';
            }
            rows[surface.Height - 1 - y] = new string(chars);
        }
        return rows;
    }
}
