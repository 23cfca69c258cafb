using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>
/// Draws a sample's strokes into a picture of its own size: a margin of <see cref="PenWidth"/> around the drawing,
/// black 5 × 5 stamps along every segment on opaque white. One per scene, found by type.
/// </summary>
public class ImageGenerator : MonoBehaviour
{
    /// <summary>The margin around a sample, in pixels.</summary>
    public const int PenWidth = 3;

    private const int StampHalf = 2;

    private readonly Color32 _resetColor = new(255, 255, 255, 255);
    private static readonly Color32 Ink = new(0, 0, 0, 255);
    private Color32[]? _curColors;

    /// <summary>The last generated picture.</summary>
    public Texture2D? CurTexture { get; private set; }

    public Texture2D? GetTexture() => CurTexture;

    /// <summary>The picture of one sample; it also becomes <see cref="CurTexture"/>.</summary>
    public Texture2D GenerateTextureForGallery(ImageArray imageArray)
    {
        var data = Measure(imageArray);
        var texture = new Texture2D(data.Width, data.Height, TextureFormat.RGBA32, false);
        CurTexture = texture;
        _curColors = texture.GetPixelData();
        Array.Fill(_curColors, _resetColor);
        foreach (var stroke in imageArray.Image)
        {
            var xs = stroke[0];
            var ys = stroke[1];
            for (int i = 0; i < xs.Length; i++)
            {
                int next = i + 1 < xs.Length ? i + 1 : i;
                var start = new Vector2(Round(xs[i]) - data.XBias, Round(ys[i]) - data.YBias);
                var end = new Vector2(Round(xs[next]) - data.XBias, Round(ys[next]) - data.YBias);
                DrawSegment(start, end, data.Width, data.Height);
            }
        }
        texture.Apply();
        _curColors = null;
        return texture;
    }

    /// <summary>Bounds of the rounded points, the picture's size and the offsets from sample to picture coordinates.</summary>
    public static ImageData Measure(ImageArray imageArray)
    {
        int xMin = int.MaxValue, xMax = int.MinValue, yMin = int.MaxValue, yMax = int.MinValue;
        foreach (var stroke in imageArray.Image)
        {
            for (int i = 0; i < stroke[0].Length; i++)
            {
                int x = Round(stroke[0][i]), y = Round(stroke[1][i]);
                xMin = Math.Min(xMin, x);
                xMax = Math.Max(xMax, x);
                yMin = Math.Min(yMin, y);
                yMax = Math.Max(yMax, y);
            }
        }
        if (xMin > xMax)
            xMin = xMax = yMin = yMax = 0; // no point at all: a blank picture of the margins alone
        return new ImageData
        {
            XMin = xMin,
            XMax = xMax,
            YMin = yMin,
            YMax = yMax,
            Width = xMax - xMin + 2 * PenWidth,
            Height = yMax - yMin + 2 * PenWidth,
            XBias = xMin - PenWidth,
            YBias = yMin - PenWidth,
        };
    }

    /// <summary>Nearest integer, halves to the even neighbour, on the coordinate widened to double.</summary>
    public static int Round(float v) => (int)Math.Round((double)v, MidpointRounding.ToEven);

    // Stamps from s = 0 in steps of 1 / d while s <= 1: the summed step may stop short of the end, whose pixel
    // then comes from the next segment's start or the stroke's final dot.
    private void DrawSegment(Vector2 start, Vector2 end, int width, int height)
    {
        var delta = end - start;
        float d = delta.magnitude;
        float step = 1f / d;
        for (float s = 0f; s <= 1f; s += step)
        {
            var centre = start + delta * Mathf.Clamp01(s);
            Stamp((int)centre.x, (int)centre.y, width, height);
            if (d == 0f)
                break;
        }
    }

    private void Stamp(int cx, int cy, int width, int height)
    {
        var pixels = _curColors!;
        for (int y = cy - StampHalf; y <= cy + StampHalf; y++)
        {
            if ((uint)y >= (uint)height)
                continue;
            for (int x = cx - StampHalf; x <= cx + StampHalf; x++)
            {
                if ((uint)x < (uint)width)
                    pixels[x + y * width] = Ink;
            }
        }
    }

    /// <summary>How one sample maps onto its picture.</summary>
    public struct ImageData
    {
        public float XMin, XMax, YMin, YMax;
        public int Width, Height, XBias, YBias;
    }
}
