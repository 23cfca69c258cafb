using Sketchwise.Engine;

namespace Sketchwise.Recognition;

/// <summary>
/// Background-job record of the older line rasteriser: stamps square pens along polylines into a pixel buffer.
/// Nothing in the game schedules it; it is kept with its payload for completeness.
/// </summary>
public struct PixelGeneratorJob
{
    public Payload JobPayload;

    public struct LineRendererData
    {
        public int PositionsLenght;
        public Color32 Color;
        public int PenWidth;
    }

    public sealed class Payload
    {
        public LineRendererData[] LineRenderersArrayMetadata = [];
        public Vector3[] LineRenderersVectors = [];
        public Color32[] CurColors = [];
        public int XBias;
        public int YBias;
        public int TextureWidth;
        public int TextureHeight;
        public int IsGrayscale;
    }

    public readonly void Execute()
    {
        var p = JobPayload;
        int offset = 0;
        foreach (var line in p.LineRenderersArrayMetadata)
        {
            var color = p.IsGrayscale == 1 ? new Color32(0, 0, 0, 255) : line.Color;
            for (int i = offset; i < offset + line.PositionsLenght - 1; i++)
                StampSegment(p, p.LineRenderersVectors[i], p.LineRenderersVectors[i + 1], line.PenWidth, color);
            offset += line.PositionsLenght;
        }
    }

    /// <summary>Stamps from s = 0 in steps of 1 / length while s ≤ 1 (a zero-length segment stamps once).</summary>
    internal static void StampSegment(Payload p, Vector3 start, Vector3 end, int pen, Color32 color)
    {
        float dx = end.x - start.x, dy = end.y - start.y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        float step = length > 0 ? 1f / length : 2f;
        for (float s = 0; s <= 1f; s += step)
        {
            float t = Math.Clamp(s, 0f, 1f);
            int cx = (int)(start.x + dx * t - p.XBias), cy = (int)(start.y + dy * t - p.YBias);
            for (int x = cx - pen; x <= cx + pen; x++)
            {
                if (x < 0 || x >= p.TextureWidth)
                    continue;
                for (int y = cy - pen; y <= cy + pen; y++)
                {
                    int index = x + y * p.TextureWidth;
                    if (index >= 0 && index < p.CurColors.Length)
                        p.CurColors[index] = color;
                }
            }
        }
    }
}
