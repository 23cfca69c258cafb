/*
 * Turns JSON text into nested point lists, checking the structure at each level before going
 * deeper. Malformed input ends in a FormatException, and one bad stroke rejects the whole text,
 * since nothing is returned until the end. ClassifyRunner catches that exception, reports its
 * message and moves on to the next file.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sketchwise.Recognition;

/// <summary>
/// Reads files in the sample-drawing format: {"images": [{"image": [[[x...], [y...]], ...]}, ...]}.
/// Each drawing is a list of strokes, each a list of points.
/// </summary>
public static class DrawingFile
{
    public static List<List<(float X, float Y)[]>> Parse(string json)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
        if (root is not JObject obj || obj["images"] is not JArray images)
            throw new FormatException("no \"images\" array");
        var drawings = new List<List<(float X, float Y)[]>>();
        for (int d = 0; d < images.Count; d++)
        {
            if (images[d] is not JObject entry || entry["image"] is not JArray strokes)
                throw new FormatException($"images[{d}] has no \"image\" array");
            var drawing = new List<(float X, float Y)[]>();
            for (int s = 0; s < strokes.Count; s++)
            {
                if (strokes[s] is not JArray stroke || stroke.Count < 2 || stroke[0] is not JArray xs || stroke[1] is not JArray ys)
                    throw new FormatException($"images[{d}].image[{s}] is not a pair of coordinate arrays");
                // Surplus y values are accepted and ignored, because the x count sets the number
                // of points: 3 x with 5 y gives 3 points.
                if (ys.Count < xs.Count)
                    throw new FormatException($"images[{d}].image[{s}] has fewer y than x coordinates");
                var points = new (float X, float Y)[xs.Count];
                for (int i = 0; i < xs.Count; i++)
                {
                    if (xs[i].Type is not (JTokenType.Integer or JTokenType.Float) || ys[i].Type is not (JTokenType.Integer or JTokenType.Float))
                        throw new FormatException($"images[{d}].image[{s}] point {i} is not a number pair");
                    float x = xs[i].Value<float>(), y = ys[i].Value<float>();
                    // A number beyond float's range, such as 1e39, turns infinite in the
                    // conversion and is refused here.
                    if (!float.IsFinite(x) || !float.IsFinite(y))
                        throw new FormatException($"images[{d}].image[{s}] point {i} is not finite");
                    points[i] = (x, y);
                }
                // Strokes without points are dropped, so every stroke returned has at least one.
                if (points.Length > 0)
                    drawing.Add(points);
            }
            // Added even with no strokes, so list positions match the indices in the file, which
            // ClassifyRunner prints.
            drawings.Add(drawing);
        }
        return drawings;
    }
}
