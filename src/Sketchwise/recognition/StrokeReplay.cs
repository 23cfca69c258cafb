using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>Replays a drawing as a player's pointer draws it: a press, one position per frame, a release.</summary>
public static class StrokeReplay
{
    public static void Replay(IReadOnlyList<(float X, float Y)[]> drawing, DrawingAreaMapping mapping, ITwinSurface surface)
    {
        foreach (var stroke in drawing)
        {
            if (stroke.Length == 0)
                continue;
            var prev = mapping.ToCanvasLocal(stroke[0].X, stroke[0].Y);
            surface.PointerDown(prev.X, prev.Y);
            for (int i = 1; i < stroke.Length; i++)
            {
                var cur = mapping.ToCanvasLocal(stroke[i].X, stroke[i].Y);
                surface.PointerDrag(prev.X, prev.Y, cur.X, cur.Y);
                prev = cur;
            }
            surface.PointerUp();
        }
    }

    /// <summary>The classifier picture of a replayed drawing, or null when nothing was drawn.</summary>
    public static RgbaImage? ClassifierPicture(ITwinSurface surface)
    {
        if (!surface.TryGetDrawing(out var picture, out var b))
            return null;
        return InputStage.Preprocess(picture, b.XMin, b.YMin, b.XMax, b.YMax, out _);
    }
}
